using System.Globalization;

namespace Tillhaven.Framework;

/// <summary>
/// What the numbers that players read put between the whole part and the decimals: a point, or a comma in the
/// languages that write 1,5. The localiser picks it with the language. Saves, logs and events keep the point.
/// </summary>
public sealed class DecimalMark
{
    private NumberFormatInfo _format = NumberFormatInfo.InvariantInfo;

    /// <summary>The invariant format with the player's mark, for numbers that are shown.</summary>
    public static NumberFormatInfo Format => PerRun<DecimalMark>.Value._format;

    public static void Use(string mark)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = mark;
        PerRun<DecimalMark>.Value._format = NumberFormatInfo.ReadOnly(format);
    }
}
