namespace Tillhaven.Game;

// The parcel's place in the graph along which its section's workers walk.
public sealed partial class Parcel
{
    private WorldSection? _section;

    /// <summary>Its place among its section's unlocked parcels, or -1 while it is locked.</summary>
    public int PathFindingId { get; private set; } = -1;

    public List<Parcel> ConnectedParcels { get; } = [];

    /// <summary>What it costs to enter, on top of the 100 of any step.</summary>
    public int pathfindingWeight { get; set; }

    /// <summary>How far it is from the source of the last search.</summary>
    public int PathFindingDistance { get; set; }

    /// <summary>
    /// The parcels to cross after this one, ending with <paramref name="to"/>. Null when no open land of this
    /// section leads there.
    /// </summary>
    public List<Parcel>? FindPathTo(Parcel to) => _section == to._section ? _section?.FindPathTo(this, to) : null;

    private void InitPathFinding()
    {
        if (_section != null)
            return;

        _section = WorldController.Instance.GetSectionForX(Node.Position.X);
        PathFindingId = _section.AddToPathFinding(this);

        // The only way into a barn's parcel is from the south, where its door is.
        if (Barn == null)
        {
            Connect(Neighbor.RIGHT, allowBarn: false);
            Connect(Neighbor.LEFT, allowBarn: false);
            Connect(Neighbor.UP, allowBarn: true);
        }

        Connect(Neighbor.DOWN, allowBarn: false);
    }

    private void Connect(Neighbor side, bool allowBarn)
    {
        if (Neighbors[(int)side] is not { IsLocked: false } other
            || (other.Barn != null && !allowBarn)
            || WorldController.Instance.GetSectionForX(other.Node.Position.X) != _section
            || ConnectedParcels.Contains(other))
            return;

        ConnectedParcels.Add(other);
        other.ConnectedParcels.Add(this);
    }
}
