using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Sows, waters or reaps a field, whichever it is waiting for.</summary>
public sealed class FieldChore(Field plot) : Chore(plot.Node)
{
    private const float SecondsPerCell = 0.18f;
    private const float StrideSeconds = 1.5f;
    private const float ToolReach = 1;
    private const float Underfoot = 0.9f;
    private const float WithinSight = 3;
    private const int MostStrides = 40;

    public override double Worth => plot.FieldCells.Count * plot.Crop.DropAmount.GetAverage() * Farm.WorthOf(plot.Crop);

    // Nothing is earned before the harvest, so all the work up to it counts.
    protected override float WorkingSeconds =>
        (Field.STATE_COUNT - (int)plot.FieldState) * plot.FieldCells.Count * SecondsPerCell + GatheringSeconds;

    private static PlayerController Player => Farmer.Player;

    private static Vector3 Tool => Farmer.Position + Player.VisualRoot.Forward * ToolReach;

    private bool IsOnTheField => Player.CurrentField == plot;

    public override bool Run(Farmer farmer, Journal journal)
    {
        var work = plot.FieldState;
        for (int stride = 0; stride < MostStrides && plot.FieldState == work && !farmer.IsDone(); stride++)
        {
            farmer.Interruptions.Dismiss();
            if (NextCell(work) is { } cell && !farmer.WalkTo(Inward(cell), within: 0.5f, CanWork))
                return false;

            if (IsOnTheField && !Player.IsWorking)
                farmer.TapAction();

            int left = plot.GetIncompleteCells();
            farmer.Steer(() => CanWork() && Player.IsWorking ? Aim(work) : null, StrideSeconds);
            if (plot.GetIncompleteCells() == left)
                farmer.WalkTo(Inward(Farmer.Position), within: 0.4f);
        }

        if (work == Field.State.Harvest)
            farmer.Hands.Wait(GatheringSeconds);
        return plot.FieldState != work;

        bool CanWork() => IsOnTheField && NextCell(work) is { } cell && Route.Gap(Farmer.Position, cell) < WithinSight;
    }

    // At its very edge, the farmer has no room to turn.
    private static Vector3 Inward(Vector3 point) =>
        WorldController.Instance.GetParcelAtPosition(point.X, point.Z) is { } parcel
            ? Vector3.Lerp(point, parcel.Node.Position, 0.5f)
            : point;

    // The tool works ahead of the farmer, who must pass a cell that is underfoot and come back for it.
    private Vector3? Aim(Field.State work) =>
        NextCell(work) is { } cell && Route.Gap(Farmer.Position, cell) < Underfoot ? Tool : NextCell(work);

    /// <summary>The unworked cell that is nearest to the tool.</summary>
    private Vector3? NextCell(Field.State work) => plot.FieldState != work ? null : plot.FieldCells
        .Where(cell => cell.CurrentState == work)
        .MinBy(cell => Route.Gap(Tool, cell.Node.Position))?.Node.Position;
}
