namespace Tillhaven.Game;

// How the line looks: for sale, out of reach, at its last level, or behind a video.
public sealed partial class BarnUpgradeLine : IUpdatable
{
    private const float LipShade = 0.72f;

    private bool _adLoaded;
    private Color _priceColor;

    public required Label CostText { get; init; }

    public required Label LevelText { get; init; }

    public required Label ButtonText { get; init; }

    /// <summary>Has the whole button to itself while a video is out of reach.</summary>
    public required Label OfflineText { get; init; }

    public required Label MaxedText { get; init; }

    /// <summary>What the line does for each of its crops: one on a worker's line, three on the capacity's.</summary>
    public required Label[] CropUpgradeText { get; init; }

    public required Image[] CropIcon { get; init; }

    public required Image UpgradeLineIcon { get; init; }

    public required Image Background { get; init; }

    public required Image PlayIcon { get; init; }

    public required Node PriceRoot { get; init; }

    /// <summary>The badge with the gems that come with a video.</summary>
    public required Node HCGainRoot { get; init; }

    public required Label HCGainText { get; init; }

    public required Color UnlockColor { get; init; }

    public required Color UpgradeColor { get; init; }

    public required Color GrayedButtonColor { get; init; }

    public required ColorPair AdGateColors { get; init; }

    public required ColorPair AdGateNoAdColors { get; init; }

    public required Color PopupBackgroundColor { get; init; }

    public required Color PopupLockedBackgroundColor { get; init; }

    public required Color PictoLockedColor { get; init; }

    private static LocalizationManager Texts => LocalizationManager.Instance;

    private Color RegularColor => Game.CurrencyAmount.Pays(Cost) ? _priceColor : GrayedButtonColor;

    /// <summary>Shows a step that costs <see cref="Cost"/>.</summary>
    public void Refresh(string levelString, int upgradeLvl, bool isMaxed, bool canBeEnabled)
    {
        _type = BehaviourType.Regular;
        RefreshBase(levelString, isMaxed, canBeEnabled);
        PlayIcon.Node.SetActive(false);
        ShowOffline(false);
        CostText.Text = Cost.ToString(1, noDecimalunderThousand: true);
        _priceColor = upgradeLvl == BarnSave.NotHired ? UnlockColor : UpgradeColor;
        ColorButton(RegularColor);
    }

    /// <summary>Shows a step that costs a video.</summary>
    public void RefreshAdButton(string levelString, bool isThirdWorkerAd)
    {
        _type = isThirdWorkerAd ? BehaviourType.ThirdWorkerAd : BehaviourType.AdGate;
        RefreshBase(levelString, isMaxed: false, canBeEnabled: true);
        RefreshAdButtonVisuals();
    }

    public void Update()
    {
        // The coins of a sale may still be coming in, and a video may still be loading.
        if (_type == BehaviourType.Regular && UpgradeButton.ActiveColor != RegularColor)
            ColorButton(RegularColor);
        else if (_type != BehaviourType.Regular && !_adLoaded)
            RefreshAdButtonVisuals();
    }

    private void RefreshBase(string levelString, bool isMaxed, bool canBeEnabled)
    {
        HCGainRoot.SetActive(false);
        LevelText.Text = levelString.Length == 0 ? "" : Texts.Format("LvlX", levelString);
        UpgradeLineIcon.Color = canBeEnabled ? Color.White : PictoLockedColor;
        Background.Color = canBeEnabled ? PopupBackgroundColor : PopupLockedBackgroundColor;
        MaxedText.Node.SetActive(isMaxed);
        UpgradeButton.Node.SetActive(canBeEnabled && !isMaxed);
        PriceRoot.SetActive(_type == BehaviourType.Regular);
    }

    private void RefreshAdButtonVisuals()
    {
        bool isOnline = Application.Host.IsOnline;
        _adLoaded = isOnline && AdsManager.Current is { IsRewardedAdAvailable: true };
        var colors = _adLoaded ? AdGateColors : AdGateNoAdColors;
        ColorButton(isOnline ? colors.Background : GrayedButtonColor);
        ButtonText.SetLocText("Free");
        ShowOffline(!isOnline);
        PlayIcon.Node.SetActive(isOnline);
        PlayIcon.Color = colors.PlayButton;
        HCGainRoot.SetActive(_adLoaded);
        if (_adLoaded)
            HCGainText.Text = $"+{Game.RVHCGainAmount}";
    }

    private void ShowOffline(bool isOffline)
    {
        OfflineText.Node.SetActive(isOffline);
        ButtonText.Node.SetActive(!isOffline);
    }

    private void ColorButton(Color color)
    {
        (UpgradeButton.ActiveColor, UpgradeButton.ActiveBevelColor) = (color, color.Shade(LipShade));
        UpgradeButton.Refresh();
    }

    public readonly record struct ColorPair(Color Background, Color PlayButton);
}
