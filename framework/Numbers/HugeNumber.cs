using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>
/// An amount of any size: <see cref="Mantis"/> × 1000^<see cref="Exponent"/>. Every operation gives the normal
/// form, whose mantissa is below 1000, and at least 1 unless the exponent is 0. A stored value is taken as it is.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public partial struct HugeNumber : IComparable<HugeNumber>, IEquatable<HugeNumber>
{
    private const double Thousand = 1000;
    private static readonly double LargestMantissa = Math.BitDecrement(Thousand);

    public HugeNumber(double value) => Set(value);

    public HugeNumber(double mantissa, ulong exponent) => Set(mantissa, exponent);

    [JsonProperty("m")]
    public double Mantis { readonly get; private set; }

    /// <summary>The number of factors of 1000.</summary>
    [JsonProperty("e")]
    public ulong Exponent { readonly get; private set; }

    /// <summary>A copy that has been through <see cref="Round"/>.</summary>
    public readonly HugeNumber Rounded
    {
        get
        {
            var copy = this;
            copy.Round();
            return copy;
        }
    }

    public static implicit operator HugeNumber(double value) => FromDouble(value);

    public static HugeNumber operator +(HugeNumber a, HugeNumber b) => a.Add(b);

    public static HugeNumber operator -(HugeNumber a, HugeNumber b) => a.Sub(b);

    public static HugeNumber operator *(HugeNumber a, HugeNumber b) => a.Multiply(b);

    public static HugeNumber operator /(HugeNumber a, HugeNumber b) => a.Divivde(b);

    public static bool operator >(HugeNumber a, HugeNumber b) => a.CompareTo(b) > 0;

    public static bool operator >=(HugeNumber a, HugeNumber b) => a.CompareTo(b) >= 0;

    public static bool operator <(HugeNumber a, HugeNumber b) => a.CompareTo(b) < 0;

    public static bool operator <=(HugeNumber a, HugeNumber b) => a.CompareTo(b) <= 0;

    public static bool operator ==(HugeNumber a, HugeNumber b) => a.Equals(b);

    public static bool operator !=(HugeNumber a, HugeNumber b) => !a.Equals(b);

    public static HugeNumber FromDouble(double value) => new(value);

    public void Set(double value) => Set(value, 0);

    /// <summary>
    /// Sets and normalises. Not-a-number becomes 0, infinity the largest double, and a value beyond the largest
    /// exponent the largest value of its sign.
    /// </summary>
    public void Set(double mantissa, ulong exponent) => this = Normalised(mantissa, exponent);

    public readonly HugeNumber Add(HugeNumber other)
    {
        ulong exponent = Math.Max(Exponent, other.Exponent);
        return new HugeNumber(MantissaAt(exponent) + other.MantissaAt(exponent), exponent);
    }

    public readonly HugeNumber Sub(HugeNumber other) => Add(other with { Mantis = -other.Mantis });

    public readonly HugeNumber Multiply(HugeNumber other) =>
        Normalised(Mantis * other.Mantis, (UInt128)Exponent + other.Exponent);

    public readonly HugeNumber Divivde(HugeNumber divisor)
    {
        var (mantissa, exponent) = Normal(Mantis / divisor.Mantis, Exponent);
        return exponent < divisor.Exponent
            ? new HugeNumber(mantissa / Math.Pow(Thousand, (double)(divisor.Exponent - exponent)))
            : Normalised(mantissa, exponent - divisor.Exponent);
    }

    /// <summary>Rounds half to even, to what is shown: one decimal from a thousand up, none below.</summary>
    public void Round() => Set(Exponent > 0 ? Math.Round(Mantis * 10) / 10 : Math.Round(Mantis), Exponent);

    public void RoundNoDecimal() => Set(Math.Round(Mantis), Exponent);

    /// <summary>The value as a double, which is infinite beyond that type's range.</summary>
    public readonly double ToLossyDouble() => MantissaAt(0);

    /// <summary>The nearest integer, or the nearer end of the range.</summary>
    public readonly long ToLossyLong() => (long)Math.Round(ToLossyDouble());

    /// <summary>This divided by <paramref name="b"/>, as a plain double.</summary>
    public readonly double Ratio(HugeNumber b)
    {
        ulong exponent = Math.Min(Exponent, b.Exponent);
        return MantissaAt(exponent) / b.MantissaAt(exponent);
    }

    /// <summary>By exponent, then by mantissa: the numeric order of amounts that are not negative.</summary>
    public readonly int CompareTo(HugeNumber other) =>
        Exponent == other.Exponent ? Mantis.CompareTo(other.Mantis) : Exponent.CompareTo(other.Exponent);

    public readonly bool Equals(HugeNumber other) => CompareTo(other) == 0;

    public override readonly bool Equals(object? obj) => obj is HugeNumber other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Mantis, Exponent);

    private static HugeNumber Normalised(double mantissa, UInt128 exponent)
    {
        (mantissa, exponent) = Normal(mantissa, exponent);
        if (mantissa == 0)
            return default;

        // Past the last exponent there is nothing to write the value with, and wrapping round would make it tiny.
        return exponent > ulong.MaxValue
            ? new HugeNumber { Mantis = Math.CopySign(LargestMantissa, mantissa), Exponent = ulong.MaxValue }
            : new HugeNumber { Mantis = mantissa, Exponent = (ulong)exponent };
    }

    private static (double Mantissa, UInt128 Exponent) Normal(double mantissa, UInt128 exponent)
    {
        if (mantissa == 0 || double.IsNaN(mantissa))
            return (0, 0);

        mantissa = Math.Clamp(mantissa, double.MinValue, double.MaxValue);
        for (; Math.Abs(mantissa) < 1 && exponent > 0; exponent--)
            mantissa *= Thousand;
        for (; Math.Abs(mantissa) >= Thousand; exponent++)
            mantissa /= Thousand;
        return (mantissa, exponent);
    }

    private readonly double MantissaAt(ulong exponent)
    {
        if (exponent > Exponent)
            return Mantis / Math.Pow(Thousand, exponent - Exponent);

        double mantissa = Mantis;
        for (ulong left = Exponent - exponent; left > 0 && double.IsNormal(mantissa); left--)
            mantissa *= Thousand;
        return mantissa;
    }
}
