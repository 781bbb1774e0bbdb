namespace Tillhaven.Game;

// Laying out the cells, and merging with the fields next door.
public sealed partial class Field
{
    private const int CellsFromMiddle = NB_FIELD_CELLS_SIDE / 2;
    private const float DropInHeight = 2;
    private const float DropInDelayPerUnit = 0.125f;
    private const float DropInReach = 18;

    private static readonly Parcel.Neighbor[] LinkOrder =
        [Parcel.Neighbor.RIGHT, Parcel.Neighbor.UP, Parcel.Neighbor.LEFT, Parcel.Neighbor.DOWN];

    // The neighbours toward which the joining row of cells has been laid.
    private readonly List<Field> _connectedTo = [];

    // The cells that the save has as already worked, which take the next state as the world loads.
    private HashSet<CellPosition> _doneAtLoad = [];

    /// <summary>The fields of the same crop on the four parcels around, locked or not.</summary>
    public List<Field> ConnectedFields { get; } = [];

    /// <summary>Links the field to its neighbours. It then rests until <see cref="InitCells"/>.</summary>
    public void AwakeInit()
    {
        IsEnabled = false;
        foreach (var side in LinkOrder)
        {
            var other = ParentParcel.Neighbors[(int)side]?.Field;
            if (other == null || other.Crop != Crop || ConnectedFields.Contains(other))
                continue;

            ConnectedFields.Add(other);
            other.ConnectedFields.Add(this);
        }
    }

    /// <summary>Lays out the plot when its parcel opens: at once while the world loads, else cell by cell.</summary>
    public void InitCells(bool fromInit)
    {
        var owner = ChooseOwner();
        var middle = Node.Position.WithY(0);
        for (int x = -CellsFromMiddle; x <= CellsFromMiddle; x++)
        {
            for (int z = -CellsFromMiddle; z <= CellsFromMiddle; z++)
                owner.SpawnCell(middle + new Vector3(x, 0, z) * FIELD_CELLS_SIZE, fromInit);
        }

        foreach (var other in ConnectedFields)
        {
            if (!other.ParentParcel.IsLocked && !other._connectedTo.Contains(this))
                SpawnJoiningRow(other, owner, fromInit);
        }

        owner.SaveGroupState();
        owner.IsEnabled = true;
    }

    /// <summary>The fields of this one's group that own cells, beginning with this one if it does.</summary>
    public List<Field> FindMasterFields() => FindGroup().FindAll(field => field.FieldCells.Count > 0);

    private List<Field> FindGroup()
    {
        var group = new List<Field>();
        Visit(this);
        return group;

        void Visit(Field field)
        {
            if (field.ParentParcel.IsLocked || group.Contains(field))
                return;

            group.Add(field);
            field.ConnectedFields.ForEach(Visit);
        }
    }

    private Field ChooseOwner()
    {
        var masters = FindMasterFields();
        if (masters.Count == 1)
            return masters[0];

        if (masters.Count == 0)
        {
            FieldState = ReadSavedState();
            _doneAtLoad = [.. FindGroup().SelectMany(field => field.ThisFieldSave.Done)];
        }
        else
        {
            FieldState = masters[0].FieldState;
        }

        masters.ForEach(AdoptCellsOf);
        return this;
    }

    // A cell that is at the group's stage, or already past it, keeps its plant: a ripe crop is not lost to the merge.
    // The others start again from bare soil, or from sown soil in a group that waits to be watered.
    private void AdoptCellsOf(Field master)
    {
        foreach (var cell in master.FieldCells)
        {
            bool isInStep = cell.CurrentState == FieldState || cell.CurrentState == After(FieldState);
            cell.BindToField(this);
            if (isInStep)
                continue;

            cell.Init();
            var state = FieldState == State.Water ? State.Water : State.Seed;
            cell.ChangeState(state, playParticles: false, spawn: false, null, instant: false, init: true);
        }

        master.FieldCells.Clear();
        master.IsEnabled = false;
    }

    private void SpawnJoiningRow(Field other, Field owner, bool fromInit)
    {
        _connectedTo.Add(other);
        other._connectedTo.Add(this);

        var along = (Node.Position - other.Node.Position).Normalized();
        var middle = other.Node.Position + along * (Parcel.Size / 2);
        var across = new Vector3(-along.Z, 0, along.X) * FIELD_CELLS_SIZE;
        for (int step = -CellsFromMiddle; step <= CellsFromMiddle; step++)
            owner.SpawnCell(middle + across * step, fromInit);
    }

    private void SpawnCell(Vector3 pos, bool fromInit)
    {
        var cell = FieldCellTemplate.Instantiate(pos, Quaternion.Identity, Node);
        var state = fromInit && _doneAtLoad.Contains(CellPosition.Of(pos)) ? After(FieldState) : FieldState;
        cell.BindToField(this);
        cell.Init();
        cell.ChangeState(state, playParticles: false, spawn: false, null, instant: true, init: true);
        if (!fromInit)
            DropIn(cell.Node);
    }

    // The cells land in a wave that spreads from the player, and land opened from afar does not wait for it.
    private static void DropIn(Node cell)
    {
        var place = cell.Position;
        float distance = Vector3.Distance(GameController.Instance.Player.Node.Position, place);
        float delay = DropInDelayPerUnit * Math.Min(distance, DropInReach);
        cell.Position = place + Vector3.UnitY * DropInHeight;
        cell.LocalScale = new Vector3(0.01f);
        cell.TweenPosition(place, 0.3f).After(delay);
        cell.TweenScale(Vector3.One, 0.25f).Ease(Ease.OutQuad).After(delay);
    }
}
