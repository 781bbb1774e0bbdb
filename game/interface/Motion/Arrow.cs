/*
 * Starts a looping tween when enabled and kills it when disabled, so a hidden arrow is not moved.
 */
namespace Tillhaven.Game;

/// <summary>Bobs an arrow over its parent: quickly down, and slowly up again.</summary>
public sealed class Arrow : Component
{
    private const float High = 1.4f;
    private const float Low = 1;
    private const float DownSeconds = 0.3f;
    private const float UpSeconds = 0.5f;

    private Tween _arrowSequence;

    protected override void OnEnable()
    {
        // A round ends at the height where it began, so the loop does not jump, and an arrow
        // stopped halfway starts again from the top.
        Node.LocalPosition = Node.LocalPosition.WithY(High);
        _arrowSequence = Tween.Sequence()
            .Append(Node.TweenLocalY(Low, DownSeconds))
            .Append(Node.TweenLocalY(High, UpSeconds))
            .Loops(Tween.Forever);
    }

    protected override void OnDisable() => _arrowSequence.Kill();
}
