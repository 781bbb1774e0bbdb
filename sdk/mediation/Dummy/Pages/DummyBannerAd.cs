using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>A coloured strip along the top or the bottom of the screen, with the banner in its middle.</summary>
public sealed class DummyBannerAd : Component
{
    /// <summary>As wide as the screen.</summary>
    public required Image Background { get; init; }

    public required Button Banner { get; init; }

    /// <summary>Names the unit that the banner stands for.</summary>
    public required Label AdUnitLabel { get; init; }

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public RectInt Rect
    {
        get
        {
            var rect = Banner.Element.ScreenRect;
            return RectInt.Round(rect.Min.X, rect.Min.Y, rect.Width, rect.Height);
        }
    }

    public IAdInfo? AdInfo { get; private set; }

    public void SetAdInfo(IAdInfo adInfo)
    {
        AdInfo = adInfo;
        AdUnitLabel.Text = adInfo.AdUnitId ?? "";
    }

    public void SetBannerStyle(IReadOnlyBannerStyle style)
    {
        float edge = style.Position switch
        {
            BannerPosition.Top => 1,
            BannerPosition.Bottom => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(style), style.Position, "No such position."),
        };

        var strip = Background.Element;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        strip.AnchoredPosition = Vector2.Zero;
        Background.Color = style.BackgroundColor;
    }
}
