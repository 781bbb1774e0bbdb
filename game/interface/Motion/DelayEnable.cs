namespace Tillhaven.Game;

/// <summary>Holds another component back for a random while, each time that it is shown.</summary>
public sealed class DelayEnable : Component
{
    private Tween _delayTween;

    public required Component Behaviour { get; init; }

    public float MinDelayBeforeEnable { get; init; } = 1;

    public float MaxDelayBeforeEnable { get; init; } = 2;

    protected override void OnEnable()
    {
        Behaviour.IsEnabled = false;
        float delay = Dice.Effects.Range(MinDelayBeforeEnable, MaxDelayBeforeEnable);
        _delayTween = Tween.Delay(delay, () => Behaviour.IsEnabled = true);
    }

    protected override void OnDisable()
    {
        _delayTween.Kill();
        Behaviour.IsEnabled = false;
    }
}
