namespace Tillhaven.Game;

/// <summary>
/// Matches a figure's steps to the ground that it really covers, so that the same skin neither skates on a fast
/// player nor treads air on a slow worker.
/// </summary>
public sealed class Stride : Component, IUpdatable
{
    private const float SlowestWalk = 0.2f;
    private const float StreaksPerUnit = 2;

    private Vector3 _lastPosition;
    private float _lastAsked;

    public required Animator Animator { get; init; }

    public required ParticleEmitter Dust { get; init; }

    public required ParticleEmitter Slipstream { get; init; }

    public void Update()
    {
        if (Time.Delta == 0)
            return;

        float asked = Animator.GetFloat(HumanAnimation.Speed);
        float covered = Node.PointToLocal(_lastPosition).WithY(0).Length() / Time.Delta;
        bool isStopping = asked == 0 || asked < _lastAsked;
        (_lastPosition, _lastAsked) = (Node.Position, asked);

        // Asked to go but getting nowhere, against a wall or on show, it walks on the spot.
        float pace = asked > 0 && covered > SlowestWalk ? covered : isStopping ? 0 : asked;
        Animator.SetFloat(HumanAnimation.Pace, pace);
        Slipstream.Rate = Math.Min(pace, covered) * StreaksPerUnit;
    }

    public void KickUpDust() => Dust.Play();

    protected override void OnEnable() => _lastPosition = Node.Position;
}
