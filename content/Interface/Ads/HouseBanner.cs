/*
 * Shows farm tips in a banner strip and steps through FarmTip.All in a circle. Build makes the
 * parts and leaves the ad hidden until HasAd is set to true. Update, OnClicked and OnEnable all go
 * through ShowTip, the one place that changes the tip, its picture and its text and restarts the
 * timer.
 */
namespace Tillhaven.Content;

/// <summary>A banner of our own, which moves on to the next tip now and then, or when pressed.</summary>
public sealed class HouseBanner : Component, IUpdatable
{
    private const float SecondsPerTip = 20;
    private const float IconSize = 116;

    private int _tipIndex;
    private float _secondsShown;

    public event Action? Tapped;

    /// <summary>Across the screen, behind the ad.</summary>
    public required Image Strip { get; init; }

    public required Element Ad { get; init; }

    public required Image Icon { get; init; }

    public required Label Text { get; init; }

    /// <summary>Until it has one, only the strip shows.</summary>
    public bool HasAd
    {
        get;
        set
        {
            field = value;
            Ad.Node.SetActive(value);
        }
    }

    public static HouseBanner Build()
    {
        var canvas = AdCanvases.ForBanner("HouseBanner");
        var strip = canvas.AddImage("Strip", null, Color.Clear).Tall(AdCanvases.BannerSize.Y).Across(Anchor.Bottom);
        // Hidden from the start to agree with HasAd, which is false by default without its setter
        // having run.
        var ad = strip.AddElement("Banner").Sized(AdCanvases.BannerSize.X, AdCanvases.BannerSize.Y).Hidden();
        var card = ad.AddImage("Card", ThemeSprites.Plate(Theme.Panel, Theme.Edge)).Filling(Space.Tiny);
        card.AddBannerMark();
        // The initializer fills in Icon and Text before Add receives the banner, and OnEnable
        // needs both.
        var banner = canvas.Node.Add(new HouseBanner
        {
            Strip = strip,
            Ad = ad,
            Icon = card.AddImage("TipIcon", null).Sized(IconSize).At(Anchor.Left, Space.Medium, 3),
            Text = card.AddLabel("BannerTip", TextStyle.Body.At(38)).Wrapped().Aligned(Anchor.Left).Filling(
                new Insets(IconSize + 2 * Space.Medium, Space.Small, AdCanvases.BannerMarkRoom, Space.Medium)),
        });
        ad.Node.Add(new Button()).Clicked += banner.OnClicked;
        return banner;
    }

    public void Update()
    {
        // Unscaled time keeps the tips changing while the game's time is stopped or sped up.
        _secondsShown += Time.UnscaledDelta;
        if (_secondsShown >= SecondsPerTip)
            ShowTip(_tipIndex + 1);
    }

    /// <summary>
    /// Coming back into view repeats the tip that was up and gives it its full time again.
    /// </summary>
    protected override void OnEnable() => ShowTip(_tipIndex);

    private void OnClicked()
    {
        // The tip moves on before the event, so subscribers to Tapped run with the next tip
        // already showing.
        ShowTip(_tipIndex + 1);
        Tapped?.Invoke();
    }

    /// <summary>
    /// Wraps past the last tip: with six tips, index 6 becomes 0. Clearing the time here gives a
    /// tip reached by a press the same 20 seconds as any other.
    /// </summary>
    private void ShowTip(int index)
    {
        (_tipIndex, _secondsShown) = (index % FarmTip.All.Count, 0);
        Icon.Sprite = Sprite.Icon(FarmTip.All[_tipIndex].Icon);
        Text.SetLocText(FarmTip.All[_tipIndex].Key);
    }
}
