namespace Tillhaven.Game;

// From parcel to parcel between the barn and the field, and home again if it gets stuck.
public sealed partial class WorkerController
{
    private const float INTERVAL_TIMEOUT_CHECK = 3;
    private const int NB_CHECKS_BEFORE_RESET = 3;

    /// <summary>A worker who covers no more than this over all the checks is stuck.</summary>
    private const float StuckDistance = 2;

    private const float ArrivalRangeSquared = 1;

    private readonly Queue<Vector3> _path = [];
    private Vector3? _targetPos;
    private float _antiStuckTimeOutTimer;
    private int _checkCount;
    private float _deltaMove;
    private Vector3 _lastStuckCheckPos;

    private Parcel? ParcelUnderfoot =>
        WorldController.Instance.GetParcelAtPosition(VisualRoot.Position.X, VisualRoot.Position.Z);

    /// <summary>Whether open land leads from the barn to a field of its crop.</summary>
    public bool CanReachMasterField(Barn barn) =>
        GetMasterField(refresh: true) is { } field && barn.Parcel.FindPathTo(field.ParentParcel) != null;

    protected override Vector2 UpdateJoystick()
    {
        var away = (Node.Position - _targetPos)?.Normalized() ?? Vector3.Zero;
        return new Vector2(away.X, away.Z);
    }

    private bool HasReached(Vector3 target) => Vector3.DistanceSquared(Node.Position, target) <= ArrivalRangeSquared;

    private void JoinField()
    {
        if (GetMasterField(refresh: true) is { } field && ParcelUnderfoot?.FindPathTo(field.ParentParcel) is { } route)
            SetOut(StateMachine.JoiningField, route);
    }

    private void FindPathToBarn()
    {
        var route = ParcelUnderfoot?.FindPathTo(AssociatedBarn.Parcel);
        SetOut(StateMachine.JoiningBarn, route?.SkipLast(1) ?? []);
        if (route == null)
            TransferToBarn(instant: true);
        else
            _path.Enqueue(AssociatedBarn.DockingSpot.Position.WithY(0));
    }

    private void SetOut(StateMachine state, IEnumerable<Parcel> route)
    {
        State = state;

        // A target left over from the field would pass for the route's first step, and that corner would be cut.
        _targetPos = _nextTargetPos = null;
        _path.Clear();
        foreach (var parcel in route)
            _path.Enqueue(parcel.Node.Position);
    }

    private void FollowPath()
    {
        if (!_path.TryPeek(out var waypoint))
        {
            OnObjectiveReached();
            return;
        }

        // Each keeps a line of their own, so that workers on one road do not walk inside each other.
        _targetPos ??= waypoint + Vector3.UnitX * Dice.Game.InsideUnitCircle().X;
        if (!HasReached(_targetPos.Value))
            return;

        _path.Dequeue();
        _targetPos = null;
    }

    private void OnObjectiveReached()
    {
        if (State == StateMachine.JoiningBarn)
        {
            TransferToBarn(instant: Renderer is not { IsVisible: true } || Game.IsInMiniGame);
        }
        else if (AssociatedBarn.PurseDico[Crop] < AssociatedBarn.Capacity)
        {
            State = StateMachine.Cultivating;
            JoinFarthestFieldCell();
        }
        else
        {
            StopWorking();
        }
    }

    private void CheckIfStuck()
    {
        _deltaMove += Vector3.Distance(Node.Position, _lastStuckCheckPos);
        _lastStuckCheckPos = Node.Position;
        _antiStuckTimeOutTimer -= Time.Delta;
        if (_antiStuckTimeOutTimer > 0)
            return;

        _antiStuckTimeOutTimer = INTERVAL_TIMEOUT_CHECK;
        if (!IsBarnFull && ++_checkCount < NB_CHECKS_BEFORE_RESET)
            return;

        if (!IsBarnFull && _deltaMove <= StuckDistance)
            ResetWorker();
        else
            ResetAntiStuckSystemValues();
    }

    private void ResetAntiStuckSystemValues() =>
        (_deltaMove, _checkCount, _antiStuckTimeOutTimer) = (0, 0, INTERVAL_TIMEOUT_CHECK);
}
