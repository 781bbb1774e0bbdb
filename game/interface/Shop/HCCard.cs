using VornGames.Velkor;
using static System.FormattableString;

namespace Tillhaven.Game;

/// <summary>A pack of coins for gems. It holds what the farm earns in so many minutes.</summary>
public sealed class HCCard : Component
{
    private const int CoinsThrown = 70;

    private HugeNumber _gain;
    private bool _triggeredSellHaptics;

    /// <summary>The price in gems.</summary>
    public required int HCValue { get; init; }

    /// <summary>The minutes of income that it gives.</summary>
    public required float SCGainMin { get; init; }

    public required Image Picto { get; init; }

    public required Label ValueText { get; init; }

    /// <summary>The key of the text on its ribbon, or empty for no ribbon.</summary>
    public string RibbonMessage { get; init; } = "";

    public required Label RibbonText { get; init; }

    public required Node RibonRoot { get; init; }

    public required HCButton Button { get; init; }

    public required Template<CoinDrop> CoinDrop { get; init; }

    private static GameController Game => GameController.Instance;

    public void OnClick()
    {
        if (GameController.GameSave.HCBalance >= HCValue)
            UIController.Instance.ShopPanel.ConfirmPurchase.Open(HCValue, _gain, Picto.Sprite, OnDecided);
    }

    protected override void OnEnable()
    {
        _gain = (SCGainMin * WorldController.Instance.GetUnlockedGainPerMinute()).Rounded;
        ValueText.Text = _gain.ToString();
        Button.Init(HCValue, OnClick);
        RefreshRibbon();
    }

    private void RefreshRibbon()
    {
        RibonRoot.SetActive(RibbonMessage.Length > 0);
        RibbonText.SetLocText(RibbonMessage);
    }

    private void OnDecided(bool isAccepted)
    {
        // The gain is paid with the gems, so that quitting while the coins fly loses nothing.
        if (!isAccepted || !Game.TryToBuyWithHC(HCValue, () => Game.AddMoney(_gain)))
            return;

        AnalyticsManager.Instance.TrackResourceEvent(ResourceFlowType.Sink, ResourceEventType.SC, HCValue, "SCPack");
        AnalyticsManager.Instance.TrackDesignEvent(Invariant($"SCPack:Bought: {SCGainMin}"));
        UIController.Instance.CloseShop();

        // The coins are for show: the gain is already paid.
        for (int i = 0; i < CoinsThrown; i++)
            SpawnCoin(0, Game.Player.Node);
    }

    private void SpawnCoin(HugeNumber value, Node from)
    {
        if (!_triggeredSellHaptics)
            Game.TriggerHaptics(HapticKind.ImpactMedium);
        _triggeredSellHaptics = true;

        var coin = CoinDrop.Instantiate(from.Position, Quaternion.Identity, Game.Node);
        Hop.To(coin.Node, Hop.CoinLandingAround(from.Position))
            .OnComplete(() => coin.Collect(value, Tillhaven.Game.CoinDrop.UsualDelay));
    }
}
