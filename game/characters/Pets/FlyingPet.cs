namespace Tillhaven.Game;

/// <summary>A pet that takes to the air to keep up, and comes down where it can.</summary>
public sealed class FlyingPet : PetController
{
    /// <summary>The height above the floor from which it counts as flying.</summary>
    public const float ASCENDING_THRESHOLD = 0.3f;

    private const float TakeOffSpeedFactor = 0.3f;

    /// <summary>How fast the lift grows with the speed beyond the take-off.</summary>
    private const float LiftPerSpeedFactor = 2;

    private const float GlidingLift = 0.3f;
    private const float ClimbSpeed = 5;
    private const float MostHeightsApart = 3;

    /// <summary>It flies faster beside a bike, to keep up.</summary>
    private const float BikeSpeedFactor = 2;

    // The noise that it drifts up and down by: a fixed row of it, run through at this many units a second.
    private const float DriftRow = 0.69f;
    private const float DriftRate = 0.7f;

    // The look down for somewhere to land, from above its head.
    private const float LandingLookHeight = 2;
    private const float LandingLookRadius = 0.3f;
    private const float LandingLookLength = 10;

    private float _baseSpeed;
    private float _floorHeight;
    private bool _isFlying;

    public required Collider MainCollider { get; init; }

    /// <summary>What it looks at when it looks for somewhere to land.</summary>
    public required LayerMask LayerMask { get; init; }

    public float FlyingHeight { get; init; } = 1.4f;

    /// <summary>How far it drifts up and down in flight.</summary>
    public float Modulation { get; init; } = 0.1f;

    public override void Update()
    {
        BaseSpeed = Hooman is { IsOnbike: true } ? BikeSpeedFactor * _baseSpeed : _baseSpeed;
        base.Update();
        _isFlying = VisualRoot.LocalPosition.Y > _floorHeight + ASCENDING_THRESHOLD;
        Animator.SetFloat(AnimalAnimation.Height, VisualRoot.LocalPosition.Y);
    }

    protected override void OnCreate() => _baseSpeed = BaseSpeed;

    protected override float ComputeDistanceToHooman(PlayerController hooman) =>
        (Node.Position - hooman.Node.Position).WithY(0).Length();

    protected override void UpdateStateFollowing(PlayerController hooman, float distance)
    {
        bool isNear = distance <= DistToPlayer;
        bool isLost = distance > TPDistThreshold
            || Math.Abs(Node.Position.Y - hooman.Node.Position.Y) > MostHeightsApart * FlyingHeight;
        if (isNear && !_isFlying)
        {
            SetState(State.Roaming);
        }
        else if (!isNear && isLost)
        {
            TeleportTo(hooman);
        }
        else
        {
            float height = ExtensionMethods.RemoveJitters(VisualRoot.LocalPosition.Y, ChooseHeight(), ClimbSpeed);
            VisualRoot.LocalPosition = Vector3.UnitY * Math.Max(height, _floorHeight);
            SwitchPhysics(_isFlying);
            return;
        }

        // Left as it flew, it would hang in the air and stroll through walls.
        SettleOnGround();
        SwitchPhysics(flying: false);
    }

    private float ChooseHeight()
    {
        float lift = Scalars.Clamp01((SpeedMultiplier - TakeOffSpeedFactor) * LiftPerSpeedFactor);
        float height = FlyingHeight * lift;
        if (lift > GlidingLift)
            height = Math.Max(0, height + Modulation * (2 * Perlin.At(DriftRow, DriftRate * (float)Time.Elapsed) - 1));

        var down = new Ray(VisualRoot.Position + Vector3.UnitY * LandingLookHeight, -Vector3.UnitY);
        bool canLand = Physics.SphereCast(down, LandingLookRadius, LandingLookLength, LayerMask, out var hit)
            && hit.Collider.Node.Layer == Layers.Ground;
        _floorHeight = canLand ? hit.Point.Y : 0;
        return !canLand ? Math.Max(height, FlyingHeight) : lift <= GlidingLift ? _floorHeight : height;
    }

    private void SwitchPhysics(bool flying) =>
        (MainCollider.IsTrigger, Rigidbody.IsKinematic, Rigidbody.UseGravity) = (flying, flying, !flying);
}
