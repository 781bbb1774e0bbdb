namespace VornGames.Velkor;

/// <summary>Fits its element, whose parent covers the screen, to what the banner leaves free.</summary>
public sealed class BannerSafeAreaHelper : Component, IUpdatable
{
    /// <summary>The screen less the strip that the banner lies in, in pixels from the bottom left.</summary>
    public static Rect GetBannerAdjustedSafeArea()
    {
        var banner = Velkor.Ads?.Banner.GetAdRect() ?? default;
        bool isAtTop = banner.Y > Screen.Height / 2;
        return isAtTop
            ? new Rect(Vector2.Zero, new Vector2(Screen.Width, banner.Y))
            : new Rect(new Vector2(0, banner.Y + banner.Height), Screen.Size);
    }

    public void Update()
    {
        var area = GetBannerAdjustedSafeArea();
        (Node.Element.AnchorMin, Node.Element.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
    }
}
