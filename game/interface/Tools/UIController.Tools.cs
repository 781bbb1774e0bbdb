namespace Tillhaven.Game;

// What the farmer's surroundings propose, passed on to the tool box.
public sealed partial class UIController
{
    public required ToolBox ToolBox { get; init; }

    /// <param name="toolIndex">The tool that a field needs next. Nothing else reads it.</param>
    public void ProposeTool(IDetectable detectable, Field.State toolIndex) =>
        ToolBox.ShowTools(detectable, toolIndex);

    public void ProposeHydravion(Hydravion plane) => ToolBox.TryShowHydravion(plane);

    /// <summary>Proposes the rod, unless other buttons show. Says whether it is on offer.</summary>
    public bool TryProposeFishing(FishingSpot spot)
    {
        ToolBox.ShowTools(spot);
        return ToolBox.IsProposing(spot);
    }

    /// <summary>
    /// Offers a special character's service, if there is anything for them to do and they are not still at the last
    /// one: a video watched while the barns are still being emptied in turn would buy what is already coming.
    /// </summary>
    public void TryProposePNJButton(SpecialPNJ? currentPNJ)
    {
        if (currentPNJ is { IsChoreOnOffer: true })
        {
            ToolBox.TryShowRVInteractionButton(
                currentPNJ.ChorePicture, currentPNJ.Chore, currentPNJ.RVPlacement, isFromPNJ: true);
        }
    }

    public void Hidetool() => ToolBox.HideTools();
}
