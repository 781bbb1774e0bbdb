/*
 * Checks HugeNumber, a mantissa times a power of a thousand, against exact integer arithmetic, and
 * its texts, stored forms, limits and progressions against worked values. For the exact
 * comparison, Amounts draws random numbers, Exact turns them into integers that count in fractions
 * of One, and AssertNear compares a result with the integer it should equal. The remaining tests
 * use fixed cases at the edges: halves, carries into the next exponent, values that are not finite
 * and the largest exponent.
 */
using CsCheck;
using Newtonsoft.Json;

namespace Tillhaven.Framework.Tests;

public sealed class HugeNumberTests
{
    // Exact values are integers that count in these fractions of one.
    private static readonly BigInteger One = BigInteger.Pow(10, 700);
    /// <summary>
    /// An error may be one part in 10^14 of the magnitude, somewhat looser than the rounding of a
    /// double.
    /// </summary>
    private static readonly BigInteger Precision = BigInteger.Pow(10, 14);

    /// <summary>
    /// The narrow range of exponents makes pairs of similar size common; with the wide one alone,
    /// most sums would simply return the larger operand. The mantissa starts above zero, so a
    /// quotient is always defined.
    /// </summary>
    private static readonly Gen<HugeNumber> Amounts = Gen.Select(
        Gen.Double[0.001, 999.999],
        Gen.OneOf(Gen.ULong[0, 3], Gen.ULong[0, 90]),
        (mantissa, exponent) => new HugeNumber(mantissa, exponent));

    [Fact]
    public void Arithmetic_and_order_agree_with_exact_arithmetic() =>
        Gen.Select(Amounts, Amounts).Sample(iter: 2000, assert: (a, b) =>
        {
            var (x, y) = (Exact(a), Exact(b));
            AssertNear(x + y, a + b, x + y);
            // Judged against the sum, because when two amounts nearly cancel, the rounding error
            // is still of the size of the operands and not of the small difference.
            AssertNear(x - y, a - b, x + y);
            // Both operands carry the factor One, so a product has it twice and is divided by it,
            // while a quotient loses it and is multiplied first.
            AssertNear(x * y / One, a * b, x * y / One);
            AssertNear(x * One / y, a / b, x * One / y);
            Assert.Equal(x.CompareTo(y), a.CompareTo(b));
            Assert.Equal((x < y, x <= y, x == y, x >= y, x > y), (a < b, a <= b, a == b, a >= b, a > b));
        });

    [Fact]
    public void Equal_amounts_meet_either_bound_and_a_far_smaller_one_vanishes_beside_a_huge_one()
    {
        HugeNumber price = new(5, 1);
        HugeNumber huge = new(1, 200);

        Assert.True(price >= new HugeNumber(5, 1) && price <= new HugeNumber(5, 1));
        // The huge amount is 10^600, so 1 lies far below the last digit of its mantissa and each
        // result must equal it exactly.
        Assert.Equal([huge, huge, huge], [huge + 1, 1 + huge, huge - 1]);
    }

    [Fact]
    public void The_stored_and_precise_forms_lose_nothing() =>
        Amounts.Sample(a =>
            HugeNumber.FromString(a.ToPreciseString()) == a
            && JsonConvert.DeserializeObject<HugeNumber>(JsonConvert.SerializeObject(a)) == a);

    [Fact]
    public void A_stored_value_has_two_keys_and_is_normalised_only_by_the_next_operation()
    {
        // Reading sets the mantissa as stored. Adding 0 is what turns 5000 at exponent 0 into 5 at
        // exponent 1.
        var stored = JsonConvert.DeserializeObject<HugeNumber>("""{"m":5000,"e":0}""");

        Assert.Equal("""{"m":5000.0,"e":0}""", JsonConvert.SerializeObject(stored));
        Assert.Equal("5#1", (stored + 0).ToPreciseString());
    }

    /// <summary>
    /// From a thousand up, surplus decimals are cut off, so 999.99k reads 999.9k; yet 2.3 * 100,
    /// which is 229.99999999999997 as a double, must still read 230m. Below a thousand the amount
    /// is rounded to a whole one, so 999.6 reads 1000, and -0.4 shows no minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 1, "0")]
    [InlineData(-0.4, 0, 1, "0")]
    [InlineData(999.6, 0, 1, "1000")]
    [InlineData(999.99, 1, 1, "999.9k")]
    [InlineData(999.99999999995, 1, 1, "999.9k")]
    [InlineData(999.999999999995, 4, 2, "999.99t")]
    [InlineData(2.3 * 100, 2, 1, "230m")]
    [InlineData(1.05, 2, 2, "1.05m")]
    [InlineData(12.9, 5, 0, "12q")]
    [InlineData(6.01, 6, 1, "6A")]
    [InlineData(1, 31, 1, "1Z")]
    [InlineData(1, 33, 1, "1BB")]
    [InlineData(1, 58, 1, "1AAA")]
    public void Text_is_cut_down_and_suffixed(double mantissa, ulong exponent, int decimals, string expected) =>
        Assert.Equal(expected, new HugeNumber(mantissa, exponent).ToString(decimals, true));

    /// <summary>
    /// The second number limits how many groups of three digits may follow the first; what remains
    /// becomes a suffix, so 1,001,000,000 with 2 reads 1,001,000k. Fractions are cut, so 999.9
    /// reads 999.
    /// </summary>
    [Theory]
    [InlineData(1001, 1, "1,001")]
    [InlineData(1005, 3, "1,005")]
    [InlineData(1_001_000_000, 3, "1,001,000,000")]
    [InlineData(1_001_000_000, 2, "1,001,000k")]
    [InlineData(12_345.6, 1, "12,345")]
    [InlineData(999.9, 1, "999")]
    public void Long_text_writes_out_the_digits_of_the_amount(double amount, int powers, string expected) =>
        Assert.Equal(expected, new HugeNumber(amount).ToLongString(powers));

    [Fact]
    public void Below_a_thousand_decimals_show_only_where_they_are_asked_for() =>
        Assert.Equal(("12.5", "12"), (new HugeNumber(12.5).ToString(1, false), new HugeNumber(12.5).ToString(1, true)));

    [Fact]
    public void Rounding_goes_half_to_even_and_conversions_keep_the_value()
    {
        Assert.Equal(new HugeNumber(12.2, 1), new HugeNumber(12.25, 1).Rounded);
        Assert.Equal(new HugeNumber(1, 2), new HugeNumber(999.96, 1).Rounded);
        Assert.Equal(2, new HugeNumber(2.5).Rounded);
        Assert.Equal("3.6m", (new HugeNumber(1500) * 2400).ToString());
        Assert.Equal("12,345k", new HugeNumber(12.3456, 2).ToLongString(1));
        Assert.Equal("1,500", new HugeNumber(1.5, 1).ToLongString(2));
        // Both amounts are far beyond a double, but 5 / 2 is 2.5 and the exponents differ by one,
        // which leaves 2.5 / 1000.
        Assert.Equal(0.0025, new HugeNumber(5, 400).Ratio(new HugeNumber(2, 401)));
        Assert.Equal(long.MaxValue, new HugeNumber(1, ulong.MaxValue).ToLossyLong());
    }

    [Fact]
    public void Values_that_are_not_finite_become_finite()
    {
        Assert.Equal(default, new HugeNumber(double.NaN));
        // Infinity is brought back to the largest double of its sign, while NaN above becomes the
        // default value.
        Assert.Equal(double.MaxValue, new HugeNumber(5) / 0);
        Assert.Equal(double.MinValue, new HugeNumber(double.NegativeInfinity));
    }

    /// <summary>
    /// Each result would need an exponent above ulong.MaxValue. The two exponents of 1UL &lt;&lt;
    /// 63, for one, add up to 2^64, which would wrap round to 0.
    /// </summary>
    public static TheoryData<string, HugeNumber> BeyondTheLastExponent => new()
    {
        { "sum", new HugeNumber(999, ulong.MaxValue) + new HugeNumber(999, ulong.MaxValue) },
        { "product", new HugeNumber(999, ulong.MaxValue) * 2 },
        { "product of exponents", new HugeNumber(1, 1UL << 63) * new HugeNumber(1, 1UL << 63) },
        { "quotient", new HugeNumber(999, ulong.MaxValue) / 0.5 },
        { "rounding", new HugeNumber(999.96, ulong.MaxValue).Rounded },
    };

    [Theory]
    [MemberData(nameof(BeyondTheLastExponent))]
    public void A_value_beyond_the_last_exponent_stays_the_largest_rather_than_wrapping_round(
        string operation, HugeNumber result)
    {
        Assert.True(result >= new HugeNumber(999, ulong.MaxValue), operation);
        Assert.InRange(result.Mantis, 999, Math.BitDecrement(1000));
        // Multiplying by -2 goes past the limit again, so the result must stop at the same
        // mantissa with its sign turned.
        Assert.Equal(new HugeNumber(-result.Mantis, ulong.MaxValue), result * -2);
    }

    [Fact]
    public void Near_the_last_exponent_what_fits_is_kept_exactly()
    {
        // Read from JSON so that 0.5 stays at exponent 1. The exponents of the product then add up
        // to one past the last, although its value, 500 at the last exponent, still fits.
        var storedHalfOfAThousand = JsonConvert.DeserializeObject<HugeNumber>("""{"m":0.5,"e":1}""");

        Assert.Equal(new HugeNumber(500, ulong.MaxValue), new HugeNumber(1, ulong.MaxValue) * storedHalfOfAThousand);
        Assert.Equal(new HugeNumber(500, ulong.MaxValue - 1), new HugeNumber(1, ulong.MaxValue) * 0.5);
        // 999 / 500,000 is 0.001998, which becomes 1.998 one exponent lower.
        Assert.Equal(new HugeNumber(1.998, ulong.MaxValue - 1), new HugeNumber(999, ulong.MaxValue) / 500_000);
        Assert.Equal(new HugeNumber(1, 1), new HugeNumber(1, ulong.MaxValue) / new HugeNumber(1, ulong.MaxValue - 1));
    }

    [Fact]
    public void Progressions_follow_their_formulas_up_and_down()
    {
        var geometric = new HugeSequence(10, 2, 3, 1);
        geometric.SetLevel(5);
        // Set past this level first, so that the way down is tested too; 90 is 10 multiplied twice
        // by 3.
        geometric.SetLevel(3);
        var quadratic = new HugeSequencePolynomial(2, 3, 4);
        quadratic.SetLevel(2);

        Assert.Equal(90, geometric.CurrentValue);
        // At level 2 the value is 2 * 4 + 3 * 2 + 4 = 18, and the sum takes in levels 0 to 2: 4 +
        // 9 + 18 = 31.
        Assert.Equal<(HugeNumber, HugeNumber)>((18, 31), (quadratic.CurrentValue, quadratic.GetSum()));
        Assert.Equal(1024, HugePowerCache.Power(2, 10));
        // Both ends count: 4 + 8 + 16, the powers of 2 from the second to the fourth.
        Assert.Equal(28, HugePowerCache.Integral(2, 2, 4));
    }

    /// <summary>
    /// Checks the form as well as the value: a mantissa must lie below 1000, and may be below 1
    /// only at exponent 0. The error is multiplied by Precision instead of dividing the magnitude,
    /// so the comparison stays in whole numbers.
    /// </summary>
    private static void AssertNear(BigInteger expected, HugeNumber actual, BigInteger magnitude)
    {
        Assert.InRange(Math.Abs(actual.Mantis), actual.Exponent > 0 ? 1 : 0, Math.BitDecrement(1000));
        Assert.True(BigInteger.Abs(Exact(actual) - expected) * Precision <= magnitude, actual.ToPreciseString());
    }

    private static BigInteger Exact(HugeNumber number)
    {
        // Zero has no binary exponent: ILogB would return int.MinValue and the shift would be
        // meaningless.
        if (number.Mantis == 0)
            return 0;

        // A double has 52 bits after its leading one, so this shift makes the mantissa a whole
        // number with no bit lost; 2.5 has a binary exponent of 1 and is scaled by 2^51.
        int shift = 52 - Math.ILogB(number.Mantis);
        var digits = new BigInteger(Math.ScaleB(number.Mantis, shift));
        // The shift is undone last, after the multiplications. One contains 2^700, so for these
        // mantissas nothing is cut off.
        return digits * One * BigInteger.Pow(1000, (int)number.Exponent) >> shift;
    }
}
