/*
 * Each late update steps a depth between 0 and 1 towards the trigger's held state and hands it to
 * Sink, which moves, shrinks and re-shadows the face; disabling puts the face back at rest at
 * once.
 */
namespace Tillhaven.Content;

/// <summary>Sinks a button's face onto its lip while it is held, and keeps its label's outline in its colour.</summary>
internal sealed class PressFeedback : Component, ILateUpdatable
{
    private const float TravelPerFrame = 0.34f;
    private const float LipTaken = 0.7f;
    private const float Shrinkage = 0.035f;

    private float _depth;
    private float _lip;
    private Color _outlinedFor;

    public required Button Trigger { get; init; }

    public required CustomButton Owner { get; init; }

    public required Image Face { get; init; }

    public void LateUpdate()
    {
        Sink(Scalars.MoveTowards(_depth, Trigger.IsHeld ? 1 : 0, TravelPerFrame));
        if (_lip > 0 && Face.Color != _outlinedFor && Owner.LabelText is { OutlineColor.A: > 0 } label)
        {
            _outlinedFor = Face.Color;
            label.OutlineColor = label.ShadowColor = TextStyle.OutlineOn(Face.Color);
        }
    }

    protected override void OnCreate() => _lip = -Face.ShadowOffset.Y;

    protected override void OnDisable() => Sink(0);

    private void Sink(float depth)
    {
        if (depth == _depth)
            return;

        // Only the change in depth is applied, so _depth must match what the face already shows.
        // With a lip of 10, a full press lowers the face by 7 and takes the shadow offset from -10
        // to -3, so the lip stays put.
        var drop = new Vector2(0, (depth - _depth) * _lip * LipTaken);
        Face.Element.AnchoredPosition -= drop;
        Face.ShadowOffset += drop;
        Face.Node.LocalScale = new Vector3(1 - depth * Shrinkage);
        _depth = depth;
    }
}
