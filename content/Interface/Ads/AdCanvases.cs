namespace Tillhaven.Content;

/// <summary>
/// The canvases that ads stand on: over the whole game, under the developer console. Only the consent form covers
/// the banner.
/// </summary>
public static class AdCanvases
{
    /// <summary>
    /// For a screen that must cover the banner but not a full-screen ad, as a consent platform's own form does.
    /// </summary>
    public const int OverBannerOrder = BannerOrder + 1;

    private const int BannerOrder = 1000;
    private const int PageOrder = OverBannerOrder + 1;
    private const int PromptOrder = PageOrder + 1;

    /// <summary>Kept free at the right end of a banner for its mark, "Ad", a long word in some languages.</summary>
    internal const float BannerMarkRoom = 184;

    private const float BannerMarkTextSize = 24;

    /// <summary>Thicker than the usual smoke, for the light text on it is small and the banner under it pale.</summary>
    private static readonly Color MarkBacking = Theme.Smoke.WithAlpha(0.7f);

    /// <summary>A banner's size as ad networks count it.</summary>
    private static readonly Vector2 NominalBannerSize = new(320, 50);

    /// <summary>Across the reference width, which makes it fit the strip that the display leaves free.</summary>
    public static Vector2 BannerSize => NominalBannerSize * Canvas.ReferenceSize.X / NominalBannerSize.X;

    /// <summary>Pixels to a unit of the nominal size.</summary>
    public static float BannerDensity => Canvas.FittingScale * BannerSize.X / NominalBannerSize.X;

    internal static Canvas ForBanner(string name) => Canvas.Create(name, BannerOrder);

    internal static Canvas ForPage(string name) =>
        Canvas.Create(name, PageOrder, takesPress: true).With(canvas => canvas.SwallowsBackKey = true);

    internal static Canvas ForPrompts(string name) => Canvas.Create(name, PromptOrder);

    /// <summary>The small tag that says what this is.</summary>
    internal static Image AddAdMark(this Component parent, float textSize)
    {
        var mark = parent.AddPill("AdMark", MarkBacking).Tall(textSize * 1.6f);
        mark.AsRow().Fitted().Padded(new Insets(textSize * 0.6f, 0))
            .AddLabel("AdMarkLabel", TextStyle.Note.At(textSize).In(Theme.Paper)).Snug().Localized("AdMark");
        return mark;
    }

    /// <summary>The mark in the top right corner of a banner, in the room that is kept free for it.</summary>
    internal static Image AddBannerMark(this Component banner) =>
        banner.AddAdMark(BannerMarkTextSize).At(Anchor.TopRight, -Space.Small, -Space.Small);
}
