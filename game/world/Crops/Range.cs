namespace Tillhaven.Game;

/// <summary>The whole numbers from <paramref name="Min"/> to <paramref name="Max"/>, both included.</summary>
public readonly record struct Range(int Min, int Max)
{
    public int GetRandom() => Dice.Range(Min, Max + 1);

    public float GetAverage() => (Min + Max) * 0.5f;
}
