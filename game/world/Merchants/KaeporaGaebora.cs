/*
 * Drives the owl through its flight in, its landing, its stay and its departure, using tweens and
 * one delayed call. ComeToParcel starts the flight and schedules Land, which sets _landed; from
 * then on Update turns the owl to the player and either repeats the message or asks the game
 * controller to send it away. Flee cancels what is running, flies off and destroys the node.
 */
namespace Tillhaven.Game;

/// <summary>The guide owl. It flies in with a hint, stays while the player is near, and flies off again.</summary>
public sealed class KaeporaGaebora : Component, IUpdatable
{
    public const string Flying = "Swim/Fly";
    public const string Perched = "Idle C";
    private const float FlyDuration = 3;
    private const float FleeDuration = 2.5f;
    private const float CalmSpeed = 0.4f;
    /// <summary>
    /// Squared to match DistanceSquared: the owl stays while the player is within 12 units.
    /// </summary>
    private const float StayRangeSquared = 144;
    private const float FleeHeight = 10;
    private const float FleeDistance = 15;

    private string _message = "";
    private bool _landed;
    private Tween _joinPlayerTween;

    public required Animator Animator { get; init; }

    public required ParticleEmitter DustFX { get; init; }

    /// <summary>The parcel that it has come about.</summary>
    public Parcel? Parcel { get; set; }

    /// <summary>Whether it is still on its way in.</summary>
    public bool IsJoiningPlayer => _joinPlayerTween.IsActive;

    private static MerchandBubble Bubble => UIController.Instance.Bubble;

    private static Vector3 PlayerPosition => GameController.Instance.Player.Node.Position;

    public void Init(string message)
    {
        // The bubble ignores a new text for the node that is already its target, so it is closed
        // first to let the new message show.
        Bubble.Desactive();
        _message = message;
    }

    public void ComeToParcel(Vector3 landingPos, Action? callback)
    {
        Node.LocalScale = new Vector3(0.3f);
        Node.TweenScale(Vector3.One, 0.2f).Ease(Ease.OutQuad);
        FarmSoundManager.Instance.PlayOnce("OwlArrival", minDelay: 0.1f);
        FlyTo(landingPos, FlyDuration, Ease.OutQuad);
        // Keeps its height for 0.66 * 3 = 1.98 seconds, then comes down during the last 0.99.
        Node.TweenY(landingPos.Y, 0.33f * FlyDuration).Ease(Ease.InOutQuad).After(0.66f * FlyDuration);
        _joinPlayerTween = Tween.Delay(FlyDuration, () => Land(callback)).LinkTo(this);
    }

    /// <summary>Takes off, away from the player, and is gone a little later.</summary>
    public void Flee()
    {
        DustFX.Play();
        Node.KillTweens();
        // Otherwise an owl sent off before it has landed could still run Land, perch in mid-air
        // and invoke the callback.
        _joinPlayerTween.Kill();
        Animator.Speed = 1;
        Bubble.Desactive();

        var from = (Parcel?.Node ?? Node).Position;
        // Read before Parcel is cleared below. With the player at X 2 and the parcel at X 5, the
        // owl leaves to the right, toward X 20; without a parcel it goes left.
        bool fleesRight = Parcel != null && PlayerPosition.X < from.X;
        var away = from + new Vector3(fleesRight ? FleeDistance : -FleeDistance, FleeHeight, 0);
        Parcel = null;
        FlyTo(away, FleeDuration, Ease.InQuad);
        Node.TweenY(away.Y, FleeDuration / 2).Ease(Ease.InQuad);
        Tween.Delay(FleeDuration, Node.Destroy).LinkTo(this);
    }

    public void Update()
    {
        if (!_landed)
            return;

        Face(PlayerPosition);
        if (Vector3.DistanceSquared(Node.Position, PlayerPosition) > StayRangeSquared)
            GameController.Instance.RevokeKaeporaGaebora(instant: false);
        else
            Speak();
    }

    protected override void OnCreate() => Animator.Speed = CalmSpeed;

    private void FlyTo(Vector3 point, float seconds, Ease ease)
    {
        _landed = false;
        Animator.Play(Flying);
        Face(point);
        Node.TweenX(point.X, seconds).Ease(ease);
        Node.TweenZ(point.Z, seconds).Ease(ease);
    }

    /// <summary>
    /// Aims at a point on the owl's own height, so it turns without tilting up or down.
    /// </summary>
    private void Face(Vector3 point) => Node.LookAt(point.WithY(Node.Position.Y));

    private void Land(Action? callback)
    {
        Node.TweenScale(new Vector3(1.2f, 0.8f, 1.2f), 0.2f).Ease(Ease.OutQuad);
        Node.TweenScale(Vector3.One, 0.6f).Ease(Ease.InQuad).After(0.2f);
        Animator.Play(Perched);
        Speak();
        _landed = true;
        DustFX.Play();
        FarmSoundManager.Instance.Play("GroundStomp");
        callback?.Invoke();
    }

    /// <summary>
    /// Called in each frame of the stay: it does nothing while the owl holds the bubble, and takes
    /// the bubble back after another speaker has used it.
    /// </summary>
    private void Speak()
    {
        if (_message != "")
            Bubble.Active(_message, Node);
    }
}
