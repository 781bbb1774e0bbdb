using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tillhaven.Engine;

/// <summary>
/// The system's fonts in order of preference. Each character comes from the first that has it: a bold rounded face,
/// then the East Asian face of the player's region, since the regions draw shared characters differently.
/// </summary>
internal sealed class FontStack
{
    // The faces after the rounded ones are drawn a little smaller, and thickened a little, to sit well beside them.
    private const float OtherScale = 0.94f;
    private const float OtherWeight = 0.012f;

    private static readonly ConcurrentDictionary<string, FontStack> ByRegion = new();

    private static readonly (string Family, float Scale, float Weight)[] Rounded =
    [
        ("Quicksand", 1, 0.04f),
        ("Comfortaa", 0.9f, 0.066f),
        ("Arial Rounded MT Bold", 0.98f, 0.01f),
    ];

    private static readonly string[] Plain = ["Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];

    private static readonly Dictionary<string, string[]> EastAsian = new()
    {
        ["SC"] = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"],
        ["TC"] = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"],
        ["JP"] = ["Noto Sans CJK JP", "Hiragino Maru Gothic ProN", "Yu Gothic"],
        ["KR"] = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
    };

    private readonly Dictionary<Rune, Glyph> _glyphs = [];
    private readonly Lazy<Face?>[] _faces;
    private readonly string _regional;
    private bool _hasLookedForRounded;
    private bool _hasToldOfMissing;

    private FontStack(string region)
    {
        _regional = EastAsian[region][0];
        var others = EastAsian[region].Concat(Plain).Concat(EastAsian.Values.SelectMany(families => families));
        _faces =
        [
            .. Rounded.Concat(others.Distinct().Select(family => (family, OtherScale, OtherWeight)))
                .Select(choice => new Lazy<Face?>(() => Open(choice))),
        ];
    }

    public static FontStack Current => PerRun<Choice>.Value.Stack;

    /// <summary>The stack for a locale, which needs no running game.</summary>
    public static FontStack For(string locale) =>
        ByRegion.GetOrAdd(RegionOf(locale), static region => new FontStack(region));

    public Glyph GlyphFor(Rune character)
    {
        if (!_glyphs.TryGetValue(character, out var glyph))
            _glyphs[character] = glyph = FaceFor(character).GlyphFor(character);

        return glyph;
    }

    internal static string RegionOf(string locale) => Locales.Parts(locale) switch
    {
        ["JA", ..] => "JP",
        ["KO", ..] => "KR",
        _ when Locales.WritesTraditionalChinese(locale) => "TC",
        _ => "SC",
    };

    private static Face? Open((string Family, float Scale, float Weight) choice)
    {
        using var styles = SKFontManager.Default.GetFontStyles(choice.Family);
        return styles.Count > 0 ? new Face(styles.CreateTypeface(SKFontStyle.Bold), choice.Scale, choice.Weight) : null;
    }

    private Face FaceFor(Rune character)
    {
        foreach (var candidate in _faces)
        {
            if (candidate.Value is { } face && face.Has(character))
            {
                TellIfPlain();
                return face;
            }
        }

        var any = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character.Value);
        if (any == null)
            TellOfMissing(character);

        return new Face(any ?? SKTypeface.Default, scale: 1, weight: 0);
    }

    // The game still plays in a plainer face, but a player who knows why can install the intended one.
    private void TellIfPlain()
    {
        if (_hasLookedForRounded)
            return;

        _hasLookedForRounded = true;
        if (_faces.Take(Rounded.Length).Any(candidate => candidate.Value != null))
            return;

        string families = string.Join(", ", Rounded.Select(choice => choice.Family));
        Log.Warning($"No rounded font is installed ({families}), so the text is drawn in a plainer one.");
    }

    // Without this, a language whose script no font has would show empty buttons and say nothing of why. Its
    // characters come by the hundred, so only the first is named.
    private void TellOfMissing(Rune character)
    {
        if (_hasToldOfMissing)
            return;

        _hasToldOfMissing = true;
        Log.Warning($"No installed font has '{character}' (U+{character.Value:X4}), so it is left blank, as is any "
            + $"other character that no font has. {Rounded[0].Family} and {_regional} have every letter of the game.");
    }

    private sealed class Choice
    {
        public readonly FontStack Stack = For(Application.Locale);
    }
}
