namespace Tillhaven.Game;

/// <summary>Grows a plant that stands in rows, facing one way or the other along them.</summary>
public sealed class GrapeGrower : Grower
{
    public float YRotation { get; init; }

    /// <summary>How far out of line the plant may be, in degrees.</summary>
    public float MinMaxRange { get; init; }

    public override void Grow(bool instant)
    {
        float flip = Dice.Effects.NextSingle() > 0.5f ? 180 : 0;
        Node.Rotation = Rotations.FromYaw(YRotation + flip + Dice.Effects.Range(-MinMaxRange, MinMaxRange));
        base.Grow(instant);
    }
}
