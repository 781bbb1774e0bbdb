namespace Tillhaven.Content;

/// <summary>Makes its node spring up from small each time that it is shown.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.22f;
    private const float StartScale = 0.5f;

    private Tween _growth;

    protected override void OnEnable() =>
        _growth = Node.TweenScale(1, Seconds).From(StartScale).Ease(Ease.OutBack).Unscaled();

    protected override void OnDisable() => _growth.Complete();
}
