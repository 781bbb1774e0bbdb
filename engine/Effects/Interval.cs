namespace Tillhaven.Engine;

/// <summary>A span to pick numbers from, written <c>(0.5f, 1f)</c>, or one number alone.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Pick(Random dice) => dice.Range(Min, Max);
}
