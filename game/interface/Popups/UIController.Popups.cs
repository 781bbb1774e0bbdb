namespace Tillhaven.Game;

// The popups that belong to no other feature.
public sealed partial class UIController
{
    public required PopUpSettings PopUpSettings { get; init; }

    public required PopUpTravelInfo PopUpTravel { get; init; }

    public void OpenPopUpSettings() => PopUpSettings.Node.SetActive(true);
}
