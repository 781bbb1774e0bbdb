using System.Runtime.InteropServices;

namespace Tillhaven.Game;

// Strolling from rest to rest, and running from people.
public partial class AnimalController
{
    /// <summary>The pace of a stroll, as a share of <see cref="Speed"/>.</summary>
    public const float WalkingShare = 0.1f;

    private const float FLEE_TIME = 3;
    private const float SafeDistanceSquared = 100;
    private const float MunchChance = 0.2f;
    private const float ScreamInterval = 7;
    private const float TurnSecondsAtUnitSpeed = 10;
    private const float FleeTurnPerSpeed = 45;
    private const float SlowestFleeTurn = 5.5f * FleeTurnPerSpeed;

    private readonly RoamingPath _path = new();
    private float _decisionTimer;
    private float _fleeTimer = FLEE_TIME;
    private HumanController? _foe;

    /// <summary>The stroll or the celebration that is under way.</summary>
    private Tween _stateTween;

    /// <summary>The seconds that it rests between strolls.</summary>
    public float DecisionTime { get; init; } = 4;

    /// <summary>It is caught when the square of the player's distance is below this.</summary>
    public float DetectionRadius { get; init; } = 3;

    /// <summary>Of its flight, in units a second.</summary>
    public float Speed { get; set; } = 2;

    // Kept, so that setting off allocates nothing.
    private Action<int> WaypointReached => field ??= TurnToNextWaypoint;

    private Action PathEnded => field ??= Rest;

    public virtual void Interact(EntityController sender)
    {
        if (State == StateMachine.None || sender is not HumanController { IsMoving: true } human)
            return;

        _foe = human;
        Flee(fromHuman: human is PlayerController);
    }

    /// <param name="fromHuman">Whether it is the player who scares it, which makes a farm animal cry out.</param>
    public virtual void Flee(bool fromHuman)
    {
        if (_preventFleeing || State is StateMachine.Fleeing or StateMachine.Celebrating)
            return;

        if (fromHuman && !IsPassingByAnimal)
            Scream();
        Halt();
        State = StateMachine.Fleeing;
        Animator?.FadeTo(AnimalAnimation.Run);
        SetDynamic(true);
    }

    protected void Scream() => FarmSoundManager.Instance.PlayOnce(AnimalScream, minDelay: ScreamInterval);

    private void Linger()
    {
        _decisionTimer -= State == StateMachine.MunchPeck ? Time.Delta / 2 : Time.Delta;
        if (_decisionTimer > 0 || _preventFleeing)
            return;

        _decisionTimer = DecisionTime;
        State = StateMachine.Walking;
        FindPath();
    }

    private void FindPath()
    {
        _path.Plan(Node.Position, Node.Get<Collider>());
        Animator?.FadeTo(AnimalAnimation.Walk);
        float seconds = _path.Length / (Speed * WalkingShare);
        _stateTween = Node.TweenPath(CollectionsMarshal.AsSpan(_path.Points), seconds, WaypointReached)
            .Ease(Ease.Linear)
            .OnComplete(PathEnded);
    }

    private void TurnToNextWaypoint(int index) =>
        Node.DoPathLookAt(index, _path.Points, softenedTurn: true, TurnSecondsAtUnitSpeed / Speed);

    private void Rest()
    {
        bool isHungry = Dice.Value >= 1 - MunchChance;
        State = isHungry ? StateMachine.MunchPeck : StateMachine.Idle;
        Animator?.FadeTo(isHungry ? AnimalAnimation.Munch : AnimalAnimation.Idle);
        CheckOutOfBound();
    }

    private void RunFromFoe()
    {
        var foe = _foe = _foe.IfAlive() ?? GameController.Instance.Player;
        var away = (Node.Position - foe.Node.Position).WithY(0);
        float turnSpeed = Math.Max(SlowestFleeTurn, FleeTurnPerSpeed * Speed);
        Node.Position += away.Normalized() * Speed * Time.Delta;
        Node.Rotation =
            Rotations.FromYaw(ExtensionMethods.RemoveJittersAngles(Node.Forward.Yaw(), away.Yaw(), turnSpeed));
        _fleeTimer -= Time.Delta;

        if (foe is PlayerController player && away.LengthSquared() < DetectionRadius && YieldsTo(player))
            GiveIn();
        else if (_fleeTimer < 0 || away.LengthSquared() > SafeDistanceSquared)
            Halt();
    }
}
