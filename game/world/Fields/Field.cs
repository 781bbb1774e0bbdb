namespace Tillhaven.Game;

/// <summary>
/// A plot of cells that grows one crop, round and round: sown, watered, harvested. Fields of one crop that lie side
/// by side are merged: one of them owns the cells of all, and its state is the state of all.
/// </summary>
public sealed partial class Field : Component, IUpdatable
{
    public const int STATE_COUNT = 3;
    public const int NB_FIELD_CELLS_SIDE = 5;
    public const float FIELD_CELLS_SIZE = 1;

    /// <summary>Sowing or watering finishes by itself once this few cells are left.</summary>
    public const int STATE_TOLERANCE = 3;

    private const float SignRangeSquared = 80;
    private const float WorkRangeSquared = 2;

    private Parcel? _parentParcel;
    private FieldSign? _sign;
    private FieldSave? _thisFieldSave;

    /// <summary>What a field or a cell is waiting for, and so also the tool that works it.</summary>
    public enum State
    {
        Null = -1,
        Seed,
        Water,
        Harvest,
    }

    public required CropData Crop { get; init; }

    public required Template<FieldCell> FieldCellTemplate { get; init; }

    /// <summary>The cells this field owns: none when it has been merged into another.</summary>
    public List<FieldCell> FieldCells { get; } = [];

    public State FieldState { get; private set; }

    public Parcel ParentParcel => _parentParcel ??= Node.GetInParents<Parcel>()
        ?? throw new InvalidOperationException($"{this} is on no parcel.");

    private FieldSave ThisFieldSave => _thisFieldSave ??= FindOrAddSave();

    public static State After(State state) => (State)(((int)state + 1) % STATE_COUNT);

    public void Update()
    {
        var player = GameController.Instance.Player;
        bool isNear = Vector3.DistanceSquared(player.Node.Position, Node.Position) < SignRangeSquared;
        if (isNear && player.CurrentField != this)
            ShowFieldSign();
        else
            HideFieldSign();
    }

    /// <summary>Moves the field on when its last cell has, and finishes off the last few.</summary>
    public void OnCellStateChanged(bool isPlayer)
    {
        int left = GetIncompleteCells();
        if (left == 0)
        {
            FieldState = After(FieldState);
            SaveGroupState();
            if (isPlayer && FieldState != State.Harvest)
                GameController.Instance.CheckAdEvents();
        }
        else if (left <= STATE_TOLERANCE && FieldState != State.Harvest)
        {
            CompleteState(FieldState, force: false);
        }
    }

    /// <summary>
    /// Moves on a field that a save has left with none of its cells, or only a few, still to work: nothing else would.
    /// </summary>
    public void SettleAfterLoad()
    {
        if (FieldCells.Count > 0)
            OnCellStateChanged(isPlayer: false);
    }

    /// <summary>Moves on every cell in <paramref name="state"/>, or with <paramref name="force"/> every cell.</summary>
    public void CompleteState(State state, bool force)
    {
        // The last few cells move on by themselves on the way, and must not then be moved a second time.
        var before = FieldCells.ConvertAll(cell => force ? cell.CurrentState : state);
        for (int i = 0; i < FieldCells.Count; i++)
        {
            if (FieldCells[i].CurrentState == before[i])
                FieldCells[i].Upgrade(null);
        }
    }

    /// <summary>How many cells still wait for the work of the field's state.</summary>
    public int GetIncompleteCells()
    {
        int count = 0;
        foreach (var cell in FieldCells)
        {
            if (cell.CurrentState == FieldState)
                count++;
        }

        return count;
    }

    /// <summary>The nearest cell within a step of <paramref name="pos"/>, if any.</summary>
    public FieldCell? GetClosestFieldCellToPos(Vector3 pos, bool searchForNotCultivated)
    {
        FieldCell? closest = null;
        float shortest = WorkRangeSquared;
        foreach (var cell in FieldCells)
        {
            float distance = (cell.Node.Position - pos).WithY(0).LengthSquared();
            if (distance < shortest && (!searchForNotCultivated || cell.CurrentState == FieldState))
                (closest, shortest) = (cell, distance);
        }

        return closest;
    }

    /// <summary>The middle of the owned cells, on the ground even while some are still dropping in.</summary>
    public Vector3 GetSignPosition()
    {
        var sum = Vector3.Zero;
        foreach (var cell in FieldCells)
            sum += cell.Node.Position;
        return FieldCells.Count > 0 ? (sum / FieldCells.Count).WithY(0) : Node.Position;
    }

    public void ShowFieldSign()
    {
        if (!_sign.IsAlive() && FieldCells.Count > 0 && TutoManager.Current?.IsInTutorial != true)
            _sign = UIController.Instance.ShowSign(this);
    }

    public void HideFieldSign() => _sign.IfAlive()?.Destroy();

    protected override void OnDisable() => HideFieldSign();

    private FieldSave FindOrAddSave()
    {
        var records = WorldController.Instance.Save.Fields;
        var record = records.FindLast(candidate => candidate.Name == Node.Name);
        if (record == null)
            records.Add(record = new FieldSave(Node.Name, (int)FieldState));
        return record;
    }

    private State ReadSavedState() =>
        ThisFieldSave.State is >= 0 and < STATE_COUNT and var saved ? (State)saved : State.Seed;

    /// <summary>
    /// Writes the state of the group into the record of each of its fields, as any one of them may be its owner at the
    /// next load, and the cells that are past it into this one's alone: the next owner gathers them from the group.
    /// </summary>
    public void SaveGroupState()
    {
        // A field that a growth is ripening in waves is kept as the growth leaves it, and the waves play on. The save
        // holds cells only as waiting or one step on, where a field waiting to be sown has cells two steps on.
        var game = GameController.Instance;
        bool isRipening = FieldCells.Exists(game.IsYetToRipen);
        var state = isRipening ? State.Harvest : FieldState;
        var done = new List<CellPosition>();
        foreach (var cell in FieldCells)
        {
            var cellState = isRipening && game.IsYetToRipen(cell) ? State.Harvest : cell.CurrentState;
            if (cellState != state)
                done.Add(CellPosition.Of(cell.Node.Position));
        }

        foreach (var field in FindGroup())
            (field.ThisFieldSave.State, field.ThisFieldSave.Done) = ((int)state, field == this ? done : []);
    }
}
