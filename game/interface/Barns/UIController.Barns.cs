namespace Tillhaven.Game;

// The barns' stock bars and their popup.
public sealed partial class UIController
{
    private readonly List<BarnHUD> _barnHUDs = [];

    public required Node BarnHUDRoot { get; init; }

    public required Template<BarnHUD> BarnHUDTemplate { get; init; }

    public required PopupWorker PopupWorker { get; init; }

    /// <summary>The bars start hidden: their barn shows and places them.</summary>
    public BarnHUD SpawnHUDForBarn(Barn barn)
    {
        var bars = BarnHUDTemplate.Instantiate(BarnHUDRoot);
        bars.Node.SetActive(false);
        bars.Init(barn);
        _barnHUDs.Add(bars);
        return bars;
    }

    public void ClearBarnHUDs()
    {
        _barnHUDs.ForEach(bars => bars.Node.Destroy());
        _barnHUDs.Clear();
    }
}
