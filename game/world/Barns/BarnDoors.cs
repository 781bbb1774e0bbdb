namespace Tillhaven.Game;

/// <summary>A barn's pair of doors, which stand open while produce goes in or out.</summary>
public sealed class BarnDoors : Component
{
    private const float OpenDegrees = 115;
    private const float OpeningSeconds = 0.3f;
    private const float ClosingSeconds = 0.6f;

    private float _degrees;
    private Tween _swing;

    /// <summary>Each leaf has its origin on its hinge, and reaches along its own x.</summary>
    public required Node Left { get; init; }

    public required Node Right { get; init; }

    public void OpenFor(float seconds)
    {
        _swing.Kill();
        _swing = SwingTo(OpenDegrees, OpeningSeconds).Ease(Ease.OutBack).OnComplete(() =>
            _swing = SwingTo(0, ClosingSeconds).Ease(Ease.OutBounce).After(seconds - OpeningSeconds));
    }

    private Tween SwingTo(float degrees, float seconds) => Tween.Value(_degrees, degrees, seconds, Pose).LinkTo(this);

    private void Pose(float degrees)
    {
        _degrees = degrees;
        Left.LocalRotation = Rotations.FromYaw(degrees);
        Right.LocalRotation = Rotations.FromYaw(180 - degrees);
    }
}
