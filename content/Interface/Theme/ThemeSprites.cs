using System.Collections.Concurrent;
using static System.FormattableString;

namespace Tillhaven.Content;

/// <summary>The shapes that widgets are made of. Most are white, and take the colour of their image.</summary>
public static class ThemeSprites
{
    // A sliced drawing is its four corners and this much between them.
    private const float Middle = 4;
    private const int RayCount = 12;

    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>Round at both ends at any size, and a disc when square.</summary>
    public static Sprite Pill => Rounded(160);

    /// <summary>A pill with a shaded underside: the filling of a bar.</summary>
    public static Sprite Tube => Sliced("Tube", 48, _ => """
        <rect width="100" height="100" rx="48" fill="#d6d6d6"/>
        <path d="M0 48A48 48 0 0 1 48 0H52A48 48 0 0 1 100 48C98 66 76 76 52 76H48C24 76 2 66 0 48Z" fill="#fff"/>
        """);

    public static Sprite Disc => Figure("Disc", """<circle cx="50" cy="50" r="50" fill="#fff"/>""");

    public static Sprite Ring =>
        Figure("Ring", """<circle cx="50" cy="50" r="42" fill="none" stroke="#fff" stroke-width="16"/>""");

    /// <summary>The cream panel, in its own colours.</summary>
    public static Sprite Panel => Plate(Theme.Panel, Theme.Edge, radius: 56, edge: 9, lip: 12);

    /// <summary>A card to lay on a panel, in its own colours.</summary>
    public static Sprite Card => Plate(Theme.Paper, Theme.Edge, radius: 34, edge: 5, lip: 7);

    /// <summary>A hollow in a panel, in its own colours.</summary>
    public static Sprite Well => Plate(Theme.Well, Color.Lerp(Theme.Well, Theme.Edge, 0.6f), 32, edge: 0, lip: -6);

    public static Sprite Cross => Stroke("Cross", "M24 24 76 76M76 24 24 76");

    public static Sprite Plus => Stroke("Plus", "M50 18V82M18 50H82");

    public static Sprite Tick => Stroke("Tick", "M18 52 41 75 83 27");

    /// <summary>Points down; roll it for the other ways.</summary>
    public static Sprite Chevron => Stroke("Chevron", "M20 36 50 66 80 36");

    /// <summary>A soft spot of light, or with a dark tint a shadow.</summary>
    public static Sprite Glow => Figure("Glow", $"""{Fade}<circle cx="50" cy="50" r="50" fill="url(#fade)"/>""");

    /// <summary>A sunburst to turn behind a prize.</summary>
    public static Sprite Rays => Figure("Rays", Fade + string.Concat(Enumerable.Range(0, RayCount).Select(ray =>
        $"""<path d="M50 50 43.5 0H56.5Z" fill="url(#fade)" transform="rotate({ray * 360 / RayCount} 50 50)"/>""")));

    /// <summary>The forked left end of a ribbon.</summary>
    internal static Sprite RibbonEnd => Figure("RibbonEnd", """
        <path d="M94 6H8L30 50 8 94H94Z" fill="#fff" stroke="#fff" stroke-width="12" stroke-linejoin="round"/>
        <path d="M66 72H100V100Z" fill="#a4a4a4"/>
        """);

    /// <summary>The point under a speech bubble, which covers a stretch of the card's edge.</summary>
    internal static Sprite BubbleTail => Figure("BubbleTail", $"""
        <path d="M8 20H92L58 72Q50 82 42 72Z" fill="{Css(Theme.Edge)}"/>
        <path d="M9 0H91L55 54Q50 60 45 54Z" fill="{Css(Theme.Paper)}"/>
        """);

    private static string Fade => """
        <radialGradient id="fade" gradientUnits="userSpaceOnUse" cx="50" cy="50" r="50">
          <stop offset="0" stop-color="#fff"/><stop offset="0.45" stop-color="#fff" stop-opacity="0.6"/>
          <stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        """;

    /// <summary>A rectangle with round corners.</summary>
    public static Sprite Rounded(float radius) =>
        Sliced(Invariant($"Rounded {radius}"), radius, side => Box(0, 0, side, side, radius, Color.White));

    /// <summary>The edge alone of a rectangle with round corners.</summary>
    public static Sprite Frame(float radius, float width) =>
        Sliced(Invariant($"Frame {radius} {width}"), radius, side => Invariant($"""
            <rect x="{width / 2}" y="{width / 2}" width="{side - width}" height="{side - width}"
              rx="{radius - width / 2}" fill="none" stroke="#fff" stroke-width="{width}"/>
            """));

    /// <summary>A rounded slab with an edge, which is thicker by its lip below (or above, when negative).</summary>
    public static Sprite Plate(Color face, Color rim, float radius = 34, float edge = 5, float lip = 7) =>
        Sliced(Invariant($"Plate {face} {rim} {radius} {edge} {lip}"), radius + MathF.Abs(lip), side =>
        {
            float inner = side - 2 * edge;
            return Box(0, 0, side, side, radius, rim)
                + Box(edge, edge + MathF.Max(0, -lip), inner, inner - MathF.Abs(lip), radius - edge, face);
        });

    /// <summary>
    /// The light on a raised surface with corners of this radius: a bright rim and a sheen from above.
    /// </summary>
    internal static Sprite Sheen(float radius) => Sliced(Invariant($"Sheen {radius}"), radius, side => Invariant($"""
        <linearGradient id="down" x2="0" y2="1">
          <stop offset="0" stop-color="#fff"/><stop offset="0.48" stop-color="#fff" stop-opacity="0.2"/>
          <stop offset="0.52" stop-color="#fff" stop-opacity="0.2"/>
          <stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </linearGradient>
        <rect width="{side}" height="{side}" rx="{radius}" fill="url(#down)" opacity="0.24"/>
        <rect x="2.5" y="2.5" width="{side - 5}" height="{side - 5}" rx="{radius - 2.5f}" fill="none"
          stroke="url(#down)" stroke-width="5" opacity="0.5"/>
        """));

    private static string Css(Color color) => color.ToString()[..^2];

    private static string Box(float x, float y, float width, float height, float radius, Color color) =>
        Invariant($"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{Css(color)}"/>""");

    private static Sprite Stroke(string name, string path) => Figure(name, $"""
        <path d="{path}" fill="none" stroke="#fff" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>
        """);

    private static Sprite Figure(string name, string body) =>
        Made.GetOrAdd(name, _ => Sprite.FromSvg(name, Document(100, body)));

    private static Sprite Sliced(string name, float border, Func<float, string> draw)
    {
        float side = 2 * border + Middle;
        return Made.GetOrAdd(name, _ => Sprite.FromSvg(name, Document(side, draw(side)), border));
    }

    private static string Document(float side, string body) =>
        Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}">{body}</svg>""");
}
