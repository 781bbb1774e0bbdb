using System.Globalization;

namespace Tillhaven.Framework;

// The forms that players read, and the precise one that can be read back. None depends on the device's culture;
// the short form takes its decimal mark from the player's language.
public partial struct HugeNumber
{
    private const string PowerSymbols = "kmbtq";
    private const int LetterCount = 26;

    /// <summary>No game gets this far, but a damaged file may hold any exponent.</summary>
    private const int LongestSuffix = 100;

    private const char PreciseSeparator = '#';

    /// <summary>A power of ten past which every double is endless.</summary>
    private const long BeyondEveryDouble = 400;

    /// <summary>In doubles 2.3 × 100 falls just short of 230, and must not read as 229.9.</summary>
    private const double RoundingSlack = 1e-9;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>Reads what <see cref="ToPreciseString"/> wrote.</summary>
    public static HugeNumber FromString(string preciseString) =>
        preciseString.Split(PreciseSeparator) is [var mantissa, var exponent, ..]
            ? new HugeNumber(double.Parse(mantissa, NumberStyles.Float, Invariant), ulong.Parse(exponent, Invariant))
            : throw new FormatException($"\"{preciseString}\" has no '{PreciseSeparator}'.");

    /// <summary>The suffix of an exponent: none, k, m, b, t, q, then A to Z, AA to ZZ, and so on.</summary>
    public static string ExponentString(ulong exp)
    {
        if (exp == 0)
            return "";
        if (exp <= (ulong)PowerSymbols.Length)
            return PowerSymbols[(int)exp - 1].ToString();

        var (rounds, letter) = Math.DivRem(exp - (ulong)PowerSymbols.Length - 1, LetterCount);
        return new string((char)('A' + letter), (int)Math.Min(rounds + 1, LongestSuffix));
    }

    /// <inheritdoc cref="FromString"/>
    public void Set(string preciseString) => this = FromString(preciseString);

    /// <summary>The form of the counters: "12.3k", and a whole number below a thousand.</summary>
    public override readonly string ToString() => ToString(1, true);

    /// <summary>The mantissa cut down to so many decimals, never rounded up, and the suffix. Its mark is the
    /// player's <see cref="DecimalMark"/>.</summary>
    public readonly string ToString(int decimals, bool noDecimalunderThousand) =>
        ToString(decimals, noDecimalunderThousand, DecimalMark.Format);

    /// <summary>The short form with the point, for logs and the console, which read alike in every language.</summary>
    public readonly string ToInvariantString() => ToString(1, true, Invariant.NumberFormat);

    private readonly string ToString(int decimals, bool noDecimalunderThousand, NumberFormatInfo format)
    {
        if (noDecimalunderThousand && Exponent == 0)
            return ((long)Math.Round(Mantis)).ToString(Invariant);

        double scale = Math.Pow(10, decimals);
        double shown = Math.Floor(Mantis * scale + RoundingSlack) / scale;

        // The slack must not carry a mantissa just short of a thousand into the next unit, where 1000k would show.
        if (shown >= Thousand && Mantis < Thousand)
            shown = Math.Floor(LargestMantissa * scale) / scale;
        return shown.ToString(format) + ExponentString(Exponent);
    }

    /// <summary>With up to <paramref name="powers"/> more groups of digits written out: "12,345k".</summary>
    public readonly string ToLongString(int powers)
    {
        ulong groups = Math.Min((ulong)Math.Max(powers, 0), Exponent);
        return Math.Floor(Shifted(Mantis, groups)).ToString("N0", Invariant) + ExponentString(Exponent - groups);
    }

    /// <summary>Both parts without loss: "12.345#2".</summary>
    public readonly string ToPreciseString() => string.Create(Invariant, $"{Mantis}{PreciseSeparator}{Exponent}");

    /// <summary>
    /// The mantissa with its point moved right by so many groups of three digits. Its shortest text is moved and read
    /// once, because in doubles 1.001 × 1000 falls just short of 1001, whose digits would then read 1,000.
    /// </summary>
    private static double Shifted(double mantissa, ulong groups)
    {
        if (groups == 0 || !double.IsFinite(mantissa))
            return mantissa;

        // The text may have an exponent of its own, as 1E-07 does.
        string[] parts = mantissa.ToString("R", Invariant).Split('E');
        long shift = 3 * (long)groups + (parts is [_, var exponent] ? int.Parse(exponent, Invariant) : 0);
        string moved = FormattableString.Invariant($"{parts[0]}E{Math.Min(shift, BeyondEveryDouble)}");
        return double.Parse(moved, NumberStyles.Float, Invariant);
    }
}
