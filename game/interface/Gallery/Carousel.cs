namespace Tillhaven.Game;

/// <summary>
/// The motion of a row of slots that is dragged, coasts and settles on one. It is stepped once a frame.
/// </summary>
/// <param name="spacing">The distance from one slot to the next.</param>
public sealed class Carousel(int slots, float spacing)
{
    private const float Overhang = 3;
    private const float Resistance = 0.001f;
    private const float SpringRate = 30;
    private const float SnapSpeed = 0.15f;
    private const float OverhangFriction = 1;
    private const float CoastingFriction = 0.9f;

    /// <summary>In units a frame.</summary>
    private float _sliderSpeed;

    /// <summary>Where the row is: 0 with the first slot in the middle, and below that for the others.</summary>
    public float X { get; private set; }

    /// <summary>The slot that is nearest to the middle.</summary>
    public int Centre => SlotAt(X);

    private float End => -spacing * (slots - 1);

    public void JumpTo(int slot) => (X, _sliderSpeed) = (-spacing * slot, 0);

    public void DragTo(float x)
    {
        float excess = ExcessAt(x);
        float next = Clamp(x - excess * MathF.Abs(excess) * Resistance);
        (_sliderSpeed, X) = (next - X, next);
    }

    public void Coast(float seconds)
    {
        float excess = ExcessAt(X);
        if (excess != 0)
            ApplyFriction(OverhangFriction, seconds);

        float next = X + _sliderSpeed - excess * Scalars.Clamp01(SpringRate * seconds);
        if (MathF.Abs(_sliderSpeed) < SnapSpeed)
            (next, _sliderSpeed) = ((next - spacing * SlotAt(next)) / 2, 0);

        X = Clamp(next);
        if (X != next)
            _sliderSpeed = 0;
        ApplyFriction(CoastingFriction, seconds);
    }

    private float ExcessAt(float x) => x - Math.Clamp(x, End, 0);

    private float Clamp(float x) => Math.Clamp(x, End - Overhang, Overhang);

    private int SlotAt(float x) => Math.Clamp((int)MathF.Round(-x / spacing), 0, slots - 1);

    private void ApplyFriction(float frictionFactor, float seconds) =>
        _sliderSpeed = Scalars.MoveTowards(_sliderSpeed, 0, frictionFactor * seconds);
}
