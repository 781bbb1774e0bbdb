namespace Tillhaven.Content;

/// <summary>The colours of the interface.</summary>
public static class Theme
{
    public static readonly Color Panel = Color.Hex(0xFFF6E0);
    public static readonly Color Edge = Color.Hex(0xD9B680);

    /// <summary>A hollow in a panel: the back of a list, a bar or a field.</summary>
    public static readonly Color Well = Color.Hex(0xF2E1BB);

    /// <summary>A card on a panel, and light text. It stands in for white.</summary>
    public static readonly Color Paper = Color.Hex(0xFFFEF9);

    public static readonly Color Ink = Color.Hex(0x5A3A22);

    /// <summary>Quieter text, such as notes. It is as light as it can be and still read small on a well.</summary>
    public static readonly Color SoftInk = Color.Hex(0x7B5A3B);
    public static readonly Color Wood = Color.Hex(0xB9803F);
    public static readonly Color Confirm = Color.Hex(0x5CC24A);
    public static readonly Color Video = Color.Hex(0x3FA4F0);
    public static readonly Color Coin = Color.Hex(0xFFC93A);
    public static readonly Color Gem = Color.Hex(0xC765F0);
    public static readonly Color Close = Color.Hex(0xEE5A4A);
    public static readonly Color Disabled = Color.Hex(0xB8B2A6);
    public static readonly Color Neutral = Color.Hex(0xF5A23B);

    /// <summary>What lies over the game behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x16202E).WithAlpha(0.66f);

    /// <summary>A see-through backing for light text over the scene.</summary>
    public static readonly Color Smoke = Color.Hex(0x2E2014).WithAlpha(0.55f);

    /// <summary>The shaded side of something of this colour: darker, and richer rather than greyer.</summary>
    public static Color Deepen(this Color color) =>
        color == Panel ? Edge : Color.Lerp(color, color * color, 0.45f).Shade(0.78f);
}
