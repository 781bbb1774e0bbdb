namespace Tillhaven.Game;

/// <summary>Makes a plant shoot up in two phases when its cell is sown or watered.</summary>
public class Grower : Component
{
    private const float RestingYaw = 150;
    private const float YawSpread = 20;
    private const float PitchSpread = 5;

    /// <summary>What is scaled.</summary>
    public required Node VisualRoot { get; init; }

    public Vector3 StartScale { get; set; } = Vector3.One;

    public Vector3 MiddleScale { get; set; } = Vector3.One;

    public Vector3 EndScale { get; set; } = Vector3.One;

    /// <summary>Real seconds before the growth starts.</summary>
    public float Delay { get; init; }

    public float StartPhaseTime { get; set; }

    public Ease StartPhaseEase { get; set; } = Ease.OutElastic;

    public float EndPhaseTime { get; set; }

    public Ease EndPhaseEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether the plant stays out of sight until the delay is over.</summary>
    public bool FromZero { get; set; } = true;

    /// <summary>Whether the plant turns roughly toward the camera, whichever way its cell turned it.</summary>
    public bool ResetGlobalRotation { get; init; }

    public Node? ActiveOnGrown { get; init; }

    public Node? DesactiveOnGrown { get; init; }

    public bool IsGrowing { get; private set; }

    public virtual void Grow(bool instant)
    {
        if (instant)
        {
            VisualRoot.LocalScale = EndScale;
            ShowGrown();
            return;
        }

        VisualRoot.LocalScale = FromZero ? Vector3.Zero : StartScale;
        Tween.Delay(Delay, Shoot).LinkTo(this);
    }

    protected override void OnStart()
    {
        if (!ResetGlobalRotation)
            return;

        float pitch = Dice.Effects.Range(-PitchSpread, PitchSpread);
        VisualRoot.Angles = new Vector3(pitch, RestingYaw + Dice.Effects.Range(-YawSpread, YawSpread), 0);
    }

    private void Shoot()
    {
        VisualRoot.LocalScale = StartScale;
        IsGrowing = true;
        VisualRoot.TweenScale(MiddleScale, StartPhaseTime).Ease(StartPhaseEase).OnComplete(Settle).LinkTo(this);
    }

    private void Settle() =>
        VisualRoot.TweenScale(EndScale, EndPhaseTime).Ease(EndPhaseEase).OnComplete(Finish).LinkTo(this);

    private void Finish()
    {
        ShowGrown();
        ActiveOnGrown?.Get<Grower>()?.Grow(instant: false);
    }

    private void ShowGrown()
    {
        IsGrowing = false;
        ActiveOnGrown?.SetActive(true);
        DesactiveOnGrown?.SetActive(false);
    }
}
