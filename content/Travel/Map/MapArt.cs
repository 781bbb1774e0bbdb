/*
 * Draws the map's pictures as SVG text on a square of 100 by 100 units, where y grows downward.
 * Each property holds a sprite made once, when the class is initialised, by passing its shapes to
 * Draw. Greys in the white drawings stay darker than the white when an image is tinted, which
 * gives lips and shading from a single colour.
 */
using static System.FormattableString;

namespace Tillhaven.Content;

/// <summary>The pen work of the map. Most drawings are white, and take the colour of their image.</summary>
internal static class MapArt
{
    /// <summary>
    /// Goes inside a tag as its attributes. It sets no stroke-width, so each shape that uses it
    /// must give its own.
    /// </summary>
    private const string Pen = """fill="none" stroke="#fff" stroke-linecap="round" stroke-linejoin="round" """;

    /// <summary>A parcel, with a darker lip.</summary>
    public static Sprite Tile { get; } = Draw(nameof(Tile), """
        <rect x="2" y="2" width="96" height="96" rx="18" fill="#c4c4c4"/>
        <rect x="2" y="2" width="96" height="87" rx="18" fill="#fff"/>
        """);

    /// <summary>A parcel with a few tufts on it.</summary>
    public static Sprite Meadow { get; } = Draw(nameof(Meadow), """
        <rect x="2" y="2" width="96" height="96" rx="18" fill="#c4c4c4"/>
        <rect x="2" y="2" width="96" height="87" rx="18" fill="#fff"/>
        <path d="M22 30 27 39 31 26 35 39 41 31M58 60 63 69 67 56 71 69 77 61" fill="none" stroke="#d6d6d6"
          stroke-width="4.5" stroke-linecap="round" stroke-linejoin="round"/>
        """);

    /// <summary>A parcel of boards.</summary>
    public static Sprite Planks { get; } = Draw(nameof(Planks), """
        <rect x="2" y="2" width="96" height="96" rx="12" fill="#b8b8b8"/>
        <path d="M12 6H24V86H12ZM33.3 6H45.3V86H33.3ZM54.6 6H66.6V86H54.6ZM76 6H88V86H76Z" fill="#fff" stroke="#fff"
          stroke-width="6" stroke-linejoin="round"/>
        """);

    /// <summary>Laid under neighbouring cells, these run together into one coast.</summary>
    public static Sprite Shore { get; } =
        Draw(nameof(Shore), """<rect width="100" height="100" rx="24" fill="#fff"/>""");

    /// <summary>
    /// The dashes are measured to close without a seam. The outline is 4 * 52 for the straight
    /// sides plus 2π * 18 for the corners, about 321.1, and 12 repeats of 13 + 13.76 make 321.12. A
    /// new size, radius or dash needs this worked out again.
    /// </summary>
    public static Sprite ForSale { get; } = Draw(nameof(ForSale), $"""
        <rect x="6" y="6" width="88" height="88" rx="18" fill="#fff" opacity="0.25"/>
        <rect x="6" y="6" width="88" height="88" rx="18" {Pen} stroke-width="7" stroke-dasharray="13 13.76"/>
        <path d="M50 33V67M33 50H67" {Pen} stroke-width="11"/>
        """);

    /// <summary>
    /// Three arcs above two. A curve reaches only halfway to its control point, so the upper row
    /// sags from 40 to 47, not to 54.
    /// </summary>
    public static Sprite Waves { get; } = Draw(nameof(Waves), $"""
        <path d="M8 40Q19 54 30 40Q41 54 52 40Q63 54 74 40M40 66Q51 80 62 66Q73 80 84 66" {Pen} stroke-width="6"/>
        """);

    /// <summary>In its own colours.</summary>
    public static Sprite NorthArrow { get; } = Draw(nameof(NorthArrow), """
        <path d="M50 8 88 52H65V92H35V52H12Z" fill="#EE5A4A" stroke="#5A3A22" stroke-width="6" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// Later shapes cover earlier ones, so the short diagonal points come first and the long
    /// upright ones lie over them.
    /// </summary>
    public static Sprite CompassRose { get; } = Draw(nameof(CompassRose), $"""
        <circle cx="50" cy="50" r="31" {Pen} stroke-width="2.5"/>
        <circle cx="50" cy="50" r="25" {Pen} stroke-width="1.2" stroke-dasharray="1 3"/>
        {Points(from: 45, tip: 18)}{Points(from: 0, tip: 1)}
        """);

    /// <summary>
    /// Makes four points a quarter turn apart, each with a white half and a darker half to look
    /// folded. The tip is a height measured from the top edge, so a smaller number gives a longer
    /// point: 18 reaches 32 units from the centre, 1 reaches 49.
    /// </summary>
    private static string Points(int from, int tip) => string.Concat(Enumerable.Range(0, 4).Select(i => Invariant($"""
        <g transform="rotate({from + i * 90} 50 50)">
          <path d="M50 {tip} 42 42 50 50Z" fill="#fff"/><path d="M50 {tip} 58 42 50 50Z" fill="#b9cdd6"/>
        </g>
        """)));

    /// <summary>
    /// The body goes in as it is, so it must be well-formed SVG.
    /// </summary>
    private static Sprite Draw(string name, string body) =>
        Sprite.FromSvg($"Map{name}", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""");
}
