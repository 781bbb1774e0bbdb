/*
 * Fades the plant's tint and emission alongside the base class's two-phase scaling: both wait for
 * Delay, and the fade lasts as long as the two phases together.
 */
namespace Tillhaven.Game;

/// <summary>Grows a plant that ripens from one colour to another on the way up.</summary>
public sealed class WheatGrower : Grower
{
    public required MeshRenderer Renderer { get; init; }

    public required Color BaseColor { get; init; }

    public Color BaseColorEmissive { get; init; } = Color.Black;

    public required Color GrownColor { get; init; }

    public Color GrownColorEmissive { get; init; } = Color.Black;

    public override void Grow(bool instant)
    {
        base.Grow(instant);
        // Sets the starting colours at once, since the tween begins only after Delay; instant
        // growth goes straight to the grown colours.
        Ripen(instant ? 1 : 0);
        if (!instant)
            Tween.Value(0, 1, StartPhaseTime + EndPhaseTime, Ripen).Ease(Ease.OutQuad).After(Delay).LinkTo(this);
    }

    private void Ripen(float ripeness)
    {
        Renderer.Tint = Color.Lerp(BaseColor, GrownColor, ripeness);
        Renderer.Emission = Color.Lerp(BaseColorEmissive, GrownColorEmissive, ripeness);
    }
}
