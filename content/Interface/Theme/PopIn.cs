namespace Tillhaven.Content;

/// <summary>Makes its node spring up from small each time that it is shown.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.22f;
    private const float StartScale = 0.5f;

    private Tween _growth;
    private int _hiddenInFrame = -1;

    // A node that is hidden and shown again within one frame was never off the screen, so it grows on as it was.
    // Two speakers that take the speech bubble from each other in every frame do just that.
    protected override void OnEnable()
    {
        if (Time.Frame == _hiddenInFrame)
            return;

        _growth.Kill();
        _growth = Node.TweenScale(1, Seconds).From(StartScale).Ease(Ease.OutBack).Unscaled();
    }

    protected override void OnDisable() => _hiddenInFrame = Time.Frame;
}
