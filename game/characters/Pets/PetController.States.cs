/*
 * Moves a pet between following the player and roaming near them. Catching up within DistToPlayer
 * starts roaming, and only a moving player beyond MoveDistThreshold ends it; with the defaults of
 * 1 and 2, a pet 1.5 away keeps the state it is in. While roaming, _targetPos tells a stroll from
 * a rest: the rest timer runs only while it is null, and its end brings a new stroll or a trick.
 */
namespace Tillhaven.Game;

// Where a pet wants to be: at the player's heel, or wherever its fancy takes it.
public abstract partial class PetController
{
    private const float ANTI_STUCK_TIMEOUT = 6;
    private const float TargetRadius = 0.2f;
    private const float StrollChance = 0.9f;

    /// <summary>The chance that a trick is a jump rather than a shake.</summary>
    private const float JumpChance = 0.5f;

    private const float LongestStroll = 3;
    private const float WallGap = 0.5f;

    private Vector3 _hoomanRelativeTargetPos;
    private float _toRoamTimer;
    private float _antiStuckTimer;
    private bool _teleporting;

    /// <summary>Beyond this it follows a player who is moving.</summary>
    public float MoveDistThreshold { get; init; } = 2;

    /// <summary>Beyond this it gives up running, and appears beside the player.</summary>
    public float TPDistThreshold { get; init; } = 10;

    /// <summary>Within this it has caught up.</summary>
    public float DistToPlayer { get; init; } = 1;

    /// <summary>The seconds that it rests between strolls.</summary>
    public float MinTimeToRoam { get; init; } = 1;

    public float MaxTimeToRoam { get; init; } = 2;

    protected virtual void UpdateStateFollowing(PlayerController hooman, float distance)
    {
        if (distance <= DistToPlayer)
            SetState(State.Roaming);
        else if (distance > TPDistThreshold && !_teleporting)
            TeleportTo(hooman);
    }

    protected void TeleportTo(PlayerController hooman)
    {
        // Stays set until PopIn calls back, so that the following step above doesn't start a
        // second teleport meanwhile.
        _teleporting = true;
        PopIn(() => _teleporting = false);
        MoveTo(hooman.Node.Position + _hoomanRelativeTargetPos);
    }

    protected void SettleOnGround()
    {
        if (Footing.GroundHeightAt(Node.Position) is { } height)
            VisualRoot.TweenY(height, Footing.SettleSeconds).Ease(Ease.InOutQuad);
    }

    private static Vector3 DrawOnDisc()
    {
        var point = Dice.Game.InsideUnitCircle();
        return new Vector3(point.X, 0, point.Y);
    }

    private void StartFollowing()
    {
        // A settling tween still running would go on driving the body's height during the chase.
        VisualRoot.KillTweens();
        // Drawn once per chase; a teleport lands at this offset, already within catching-up
        // distance.
        _hoomanRelativeTargetPos = DrawOnDisc() * DistToPlayer;
    }

    private void StartRoaming() => (_toRoamTimer, _targetPos) = (Dice.Range(MinTimeToRoam, MaxTimeToRoam), null);

    private void UpdateStateRoaming(PlayerController hooman, float distance)
    {
        if (hooman.IsMoving && distance > MoveDistThreshold)
        {
            SetState(State.Following);
        }
        else if (_targetPos is { } target)
        {
            _antiStuckTimer += Time.Delta;
            // A target that can't be reached is given up after the timeout, so a blocked pet goes
            // back to resting.
            if (Vector3.Distance(Node.Position, target) <= TargetRadius || _antiStuckTimer > ANTI_STUCK_TIMEOUT)
                (_antiStuckTimer, _targetPos) = (0, null);
        }
        else if ((_toRoamTimer -= Time.Delta) <= 0)
        {
            // Must come before Decide, as it clears the target that Decide may set.
            StartRoaming();
            Decide();
        }
    }

    private void Decide()
    {
        SettleOnGround();
        if (Dice.Value <= StrollChance)
            _targetPos = PickRoamingTarget();
        else
            Perform(State.DoingStuff, DrawTrick(), JUMP_ANIM_DURATION);

        static string DrawTrick() => Dice.Value <= JumpChance ? AnimalAnimation.Jump : AnimalAnimation.Clicked;
    }

    private Vector3? PickRoamingTarget()
    {
        var way = DrawOnDisc();
        var walls = Layer.Default | Layers.Bound | Layers.GroundProp;
        var look = new Ray(Node.Position + Vector3.UnitY * TargetRadius, way.Normalized());
        if (!Physics.Raycast(look, LongestStroll, walls, out var hit, includeTriggers: false))
            return Node.Position + way * LongestStroll;

        // The length of way, at most 1, scales the stroll: a wall 2 away and a way of 0.5 give (2
        // - 0.5) * 0.5 = 0.75. With a wall within the gap there is no stroll, and the pet rests
        // again.
        return hit.Distance > WallGap ? Node.Position + way * (hit.Distance - WallGap) : null;
    }
}
