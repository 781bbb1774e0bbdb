namespace Tillhaven.Framework;

/// <summary>Whole powers of a number, each computed once. Main thread only.</summary>
public static class HugePowerCache
{
    private static Dictionary<(double Value, int Power), HugeNumber> Cache => PerRun<Table>.Value;

    /// <summary><paramref name="val"/> to a power; 1 for any power that is not positive.</summary>
    public static HugeNumber Power(double val, int power)
    {
        HugeNumber result = 1;
        if (power <= 0)
            return result;
        if (Cache.TryGetValue((val, power), out var known))
            return known;

        for (int i = 0; i < power; i++)
            result *= val;
        return Cache[(val, power)] = result;
    }

    /// <summary>The sum of the powers of <paramref name="val"/> in a range, both ends included.</summary>
    public static HugeNumber Integral(double val, int from, int to)
    {
        HugeNumber sum = 0;
        HugeNumber term = 1;
        for (int i = 0; i <= to; i++, term *= val)
        {
            if (i >= from)
                sum += term;
        }

        return sum;
    }

    public static void ClearCache() => Cache.Clear();

    private sealed class Table : Dictionary<(double, int), HugeNumber>;
}
