namespace Tillhaven.Game;

// The steps of the scan that the player and the workers share.
public abstract partial class HumanController
{
    protected const float DetectionRadius = 1.5f;

    private const float TouchRadius = 1.25f;
    private const float SeedingReach = 1.2f;
    private const float HarvestReach = 1;
    private const float ScytheRadius = 1.75f;
    private const float SwingOnSeconds = 1;

    private readonly List<Collider> _nearby = [];
    private CropData? _prevCrop;
    private double _lastHarvestTime = double.MinValue;

    /// <summary>What the tool's volume held when it was last queried.</summary>
    protected List<Collider> InToolVolume { get; } = [];

    /// <summary>The colliders around a point. The list is good until the next call.</summary>
    protected List<Collider> FindNearby(Vector3 centre, float radius, LayerMask layers)
    {
        Physics.OverlapSphere(centre, radius, layers, _nearby);
        return _nearby;
    }

    /// <summary>
    /// Of what <paramref name="pick"/> takes in detection range, the one whose middle is nearest on the ground. On the
    /// edge of a field beside another, that is the cell underfoot, wherever the other's come in the query.
    /// </summary>
    protected T? DetectNearest<T>(Func<Collider, T?> pick)
        where T : class
    {
        var (nearest, shortest) = ((T?)null, float.PositiveInfinity);
        foreach (var collider in FindNearby(Node.Position, DetectionRadius, Layers.Detection))
        {
            float distance = (collider.Bounds.Center - Node.Position).WithY(0).LengthSquared();
            if (distance < shortest && pick(collider) is { } found)
                (nearest, shortest) = (found, distance);
        }

        return nearest;
    }

    protected void TouchWhatIsInReach(LayerMask layers)
    {
        foreach (var collider in FindNearby(Node.Position, TouchRadius, layers))
            collider.Node.GetInParents<IDetectable>()?.Interact(this);
    }

    /// <summary>Fills <see cref="InToolVolume"/> for an ordinary tool.</summary>
    protected void QueryToolVolume(HumanSkin skin, float sprayFactor = 1)
    {
        var game = GameController.Instance;
        switch (FieldTool)
        {
            case Field.State.Water:
                var (can, spray) = (skin.WateringCanRoot, game.WaterBoundingBox);
                var (middle, across) = (can.Position + can.Forward * spray.X, can.Right * spray.Y);
                float radius = spray.Z * sprayFactor;
                Physics.OverlapCapsule(middle - across, middle + across, radius, Layers.Detection, InToolVolume);
                break;
            case Field.State.Harvest:
                var (blade, turn) = (Ahead(HarvestReach), Node.Rotation);
                Physics.OverlapBox(blade, game.HarvestBoundingBox, turn, Layers.Detection, InToolVolume);
                break;
            default:
                Physics.OverlapSphere(Ahead(SeedingReach), game.SeedBoundingBox.X, Layers.Detection, InToolVolume);
                break;
        }
    }

    protected Vector3 Ahead(float distance) => Node.Position + VisualRoot.Forward * distance;

    /// <summary>
    /// Takes note of the field found in this frame, if any. True when the character has just left its field, as
    /// it also does for one frame on stepping from one crop to another.
    /// </summary>
    protected bool FollowField(Field? found)
    {
        var crop = found?.Crop;
        bool hasLeft = found == null ? CurrentField != null : _prevCrop != null && _prevCrop != crop;
        CurrentField = hasLeft ? null : found;
        _prevCrop = crop;
        return hasLeft;
    }

    /// <summary>Swings the scythe while a ripe cell is in its reach, and a little longer. True while one is.</summary>
    protected bool SwingAtRipeCells()
    {
        if (FieldTool != Field.State.Harvest)
            return false;

        if (IsRipeCellInReach())
        {
            PlayAnimationForTask(Field.State.Harvest);
            _lastHarvestTime = Time.Elapsed;
            return true;
        }

        if (CurAnimState == AnimState.Harvesting && Time.Elapsed - _lastHarvestTime > SwingOnSeconds)
        {
            _task = null;
            SetAnimState(AnimState.Idle);
        }

        return false;
    }

    protected void PutToolAway(bool goIdle = true)
    {
        if (_task != null && goIdle)
            SetAnimState(AnimState.Idle);
        _task = null;
        FieldTool = Field.State.Null;
    }

    /// <summary>Works what the tool's volume holds, which also sets how fast the next step is.</summary>
    protected void UseTool(bool isHarvestInReach)
    {
        float slowest = 1;
        foreach (var collider in InToolVolume)
        {
            if (collider.Node.Get<IDetectable>() is not { } target)
                continue;

            if (target is not FieldCell cell || cell.CurrentState == FieldTool && MayWork(cell))
                target.Interact(this);
            if (IsWorking && (FieldTool != Field.State.Harvest || isHarvestInReach))
                slowest = Math.Min(slowest, GameController.GetSpeedMultiplierForDetectableType(target));
        }

        SpeedMultiplier = slowest;
    }

    /// <summary>Whether the tool in hand may work a cell that is in the state it is for.</summary>
    protected virtual bool MayWork(FieldCell cell) => true;

    private bool IsRipeCellInReach()
    {
        foreach (var collider in FindNearby(Node.Position + Vector3.UnitY, ScytheRadius, Layers.Detection))
        {
            if (collider.Node.Get<FieldCell>() is { CurrentState: Field.State.Harvest })
                return true;
        }

        return false;
    }
}
