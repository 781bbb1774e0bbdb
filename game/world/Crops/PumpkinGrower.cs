namespace Tillhaven.Game;

/// <summary>Grows a leaning plant to a size of its own, more often small than big.</summary>
public sealed class PumpkinGrower : PineappleGrower
{
    public float ScalePower { get; init; } = 1.5f;

    public required Vector3 MinEndScale { get; init; }

    public required Vector3 MaxEndScale { get; init; }

    public override void Grow(bool instant)
    {
        EndScale = Vectors.LerpClamped(MinEndScale, MaxEndScale, MathF.Pow(Dice.Effects.NextSingle(), ScalePower));
        base.Grow(instant);
    }
}
