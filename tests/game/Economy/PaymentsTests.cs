namespace Tillhaven.Game.Tests;

public sealed class PaymentsTests
{
    /// <summary>
    /// From a coin to the largest amount there is: the price pays itself, a hair under it pays too, and so much under
    /// it as the counter shows (a coin below a thousand, a tenth of the mantissa above) does not.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0UL)]
    [InlineData(60.0, 0UL)]
    [InlineData(999.0, 0UL)]
    [InlineData(5.0, 1UL)]
    [InlineData(999.9, 5UL)]
    [InlineData(1.0, 100UL)]
    [InlineData(999.9, ulong.MaxValue)]
    public void A_hair_under_a_price_pays_it_and_what_the_counter_shows_below_does_not(double mantissa, ulong exponent)
    {
        var price = new HugeNumber(mantissa, exponent);
        var shown = exponent == 0 ? new HugeNumber(1) : new HugeNumber(0.1, exponent);
        var hair = new HugeNumber(Math.BitDecrement(mantissa), exponent);

        Assert.True(price.Pays(price));
        Assert.True(hair.Pays(price));
        Assert.False((price - shown).Pays(price));
        Assert.False(new HugeNumber(0).Pays(price));
    }
}
