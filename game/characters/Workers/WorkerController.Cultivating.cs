/*
 * Cultivate watches for the worker to reach _targetPos, then clears it and has
 * JoinFarthestFieldCell set the next one. That method plans two legs at a time: the corner becomes
 * the target, and the farthest cell waits in _nextTargetPos until the corner is reached. Cultivate
 * does nothing without a target, so the first one has to be set outside it.
 */
namespace Tillhaven.Game;

// Working a field: in an L along its rows to the farthest cell that is left, again and again.
public sealed partial class WorkerController
{
    private const float ACTION_TIMEOUT_TIME = 8;
    private const float CornerSpread = 0.2f;
    private const float LookAhead = 1;

    private Field? _connectedMasterField;

    /// <summary>The second leg of the L.</summary>
    private Vector3? _nextTargetPos;

    private float _cultivatingTimeOut = ACTION_TIMEOUT_TIME;

    private bool IsFacingLockedLand =>
        Physics.Raycast(new Ray(VisualRoot.Position, VisualRoot.Forward), LookAhead, Layers.Bound, out _);

    /// <summary>The field that owns the cells to work. That changes when fields merge.</summary>
    private Field? GetMasterField(bool refresh = false)
    {
        // The cached field is kept until it has no cells left, as when a merge has moved them to
        // another master.
        if (refresh || _connectedMasterField is not { FieldCells.Count: > 0 })
            _connectedMasterField = Fields.SelectMany(field => field.FindMasterFields()).FirstOrDefault();
        return _connectedMasterField;
    }

    private void Cultivate()
    {
        if (_targetPos is not { } target)
            return;

        _cultivatingTimeOut -= Time.Delta;
        // A walk that takes too long or faces the boundary is sent to a random cell instead.
        // _nextTargetPos stays as it is, so a detour on the first leg is still followed by the
        // planned second one.
        if ((_cultivatingTimeOut <= 0 || IsFacingLockedLand) && GetMasterField() is { } field)
        {
            _cultivatingTimeOut = ACTION_TIMEOUT_TIME;
            _targetPos = target = Dice.Game.Pick(field.FieldCells).Node.Position;
        }

        if (!HasReached(target))
            return;

        (_targetPos, _cultivatingTimeOut) = (null, ACTION_TIMEOUT_TIME);
        JoinFarthestFieldCell();
    }

    private void JoinFarthestFieldCell()
    {
        if (_nextTargetPos != null)
        {
            (_targetPos, _nextTargetPos) = (_nextTargetPos, null);
            return;
        }

        if (GetMasterField() is { } field && FindFarthestCell(field) is { Node.Position: var farthest })
        {
            var spread = Dice.Game.InsideUnitCircle() * CornerSpread;
            _targetPos = ChooseCorner(field, farthest) + new Vector3(spread.X, 0, spread.Y);
            _nextTargetPos = farthest;
        }

        if (CurrentField != null)
            TakeTool(CurrentField.FieldState);
    }

    private FieldCell? FindFarthestCell(Field field)
    {
        FieldCell? farthest = null;
        // Below zero, so that a matching cell right under the worker, at distance 0, can still be
        // chosen.
        float longest = -1;
        foreach (var cell in field.FieldCells)
        {
            // The distance is that of the L and not the straight line: offsets of 3 and 4 count as
            // 7.
            var offset = Vector3.Abs(cell.Node.Position - Node.Position);
            if (cell.CurrentState == field.FieldState && offset.X + offset.Z > longest)
                (farthest, longest) = (cell, offset.X + offset.Z);
        }

        return farthest;
    }

    /// <summary>Where the L turns: on the field, by choice where there is work, else after the longer leg.</summary>
    private Vector3 ChooseCorner(Field field, Vector3 goal)
    {
        var here = Node.Position;
        // From X 0, Z 0 to X 6, Z 2 the corners are (6, 0) and (0, 2). If both cells are in the
        // same state, the longer leg along X goes first, and the worker turns at (6, 0).
        var (alongX, alongZ) = (goal.WithZ(here.Z), goal.WithX(here.X));
        var cellAlongX = field.GetClosestFieldCellToPos(alongX, searchForNotCultivated: false);
        var cellAlongZ = field.GetClosestFieldCellToPos(alongZ, searchForNotCultivated: false);
        if (cellAlongX != null && cellAlongZ != null && cellAlongX.CurrentState != cellAlongZ.CurrentState)
            return cellAlongX.CurrentState == field.FieldState ? alongX : alongZ;

        if (cellAlongX != null && MathF.Abs(here.X - goal.X) > MathF.Abs(here.Z - goal.Z))
            return alongX;
        // With the goal itself as the corner, the L shrinks to one straight walk.
        return cellAlongZ != null ? alongZ : goal;
    }
}
