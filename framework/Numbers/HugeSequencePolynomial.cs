namespace Tillhaven.Framework;

/// <summary>A quadratic progression by level: a × level² + b × level + c.</summary>
public struct HugeSequencePolynomial(HugeNumber a, HugeNumber b, HugeNumber c)
{
    public int Level { get; private set; }

    /// <summary>The value at <see cref="Level"/>. Only that of level 0 is rounded.</summary>
    public readonly HugeNumber CurrentValue => Level == 0 ? c.Rounded : GetValue(Level);

    /// <summary>Goes back to level 0.</summary>
    public void Init() => Level = 0;

    public void Next() => Level++;

    public void SetLevel(int lvl) => Level = Math.Max(lvl, 0);

    public readonly HugeNumber GetValue(int v) => a * ((long)v * v) + b * v + c;

    public readonly HugeNumber GetSum() => GetSum(Level);

    /// <summary>The sum of the values from level 0 to <paramref name="v"/>.</summary>
    public readonly HugeNumber GetSum(int v)
    {
        HugeNumber sum = 0;
        for (int i = 0; i <= v; i++)
            sum += GetValue(i);
        return sum;
    }
}
