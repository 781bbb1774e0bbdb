namespace Tillhaven.Engine;

/// <summary>The broad phase: lists the running colliders by the squares of ground that they stand over.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 3;
    private const int MostCells = 400;
    private const float FarthestCell = 1e6f;

    // More than the cells in a column from the farthest on one side to the farthest on the other, so that every cell
    // has a key of its own.
    private const long KeyStride = 4_000_037;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _huge = [];
    private readonly HashSet<Collider> _changed = [];
    private readonly List<Collider> _found = [];
    private int _ranks;
    private int _searches;

    public int NextRank() => _ranks++;

    /// <summary>Notes that a collider moved, came or went. The lists catch up at the next search.</summary>
    public void Invalidate(Collider collider) => _changed.Add(collider);

    /// <summary>The colliders whose bounds meet these, by rank. The list is good until the next search.</summary>
    public List<Collider> Search(in Bounds bounds, LayerMask layers, bool includeTriggers)
    {
        CatchUp();
        _searches++;
        _found.Clear();
        Gather(_huge, bounds, layers, includeTriggers);

        var area = Area.Under(bounds);
        if (area.IsHuge)
        {
            foreach (var cell in _cells.Values)
                Gather(cell, bounds, layers, includeTriggers);
        }
        else
        {
            for (int i = 0; i < area.Count; i++)
            {
                if (_cells.TryGetValue(area[i], out var cell))
                    Gather(cell, bounds, layers, includeTriggers);
            }
        }

        _found.Sort(static (left, right) => left.Rank - right.Rank);
        return _found;
    }

    public void CatchUp()
    {
        if (_changed.Count == 0)
            return;

        foreach (var collider in _changed)
        {
            Area? area = collider.IsRunning ? Area.Under(collider.Bounds) : null;
            if (area == collider.Cells)
                continue;

            ForEachList(collider, static (list, member) => list.Remove(member));
            collider.Cells = area;
            ForEachList(collider, static (list, member) => list.Add(member));
        }

        _changed.Clear();
    }

    private void Gather(List<Collider> cell, in Bounds bounds, LayerMask layers, bool includeTriggers)
    {
        foreach (var collider in cell)
        {
            if (!layers.Contains(collider.Node.Layer) || collider.LastSearch == _searches)
                continue;

            collider.LastSearch = _searches;
            if ((includeTriggers || !collider.IsTrigger) && collider.Bounds.Intersects(bounds))
                _found.Add(collider);
        }
    }

    private void ForEachList(Collider collider, Action<List<Collider>, Collider> change)
    {
        if (collider.Cells is not { } area)
            return;

        if (area.IsHuge)
            change(_huge, collider);
        for (int i = 0; !area.IsHuge && i < area.Count; i++)
            change(_cells.TryGetValue(area[i], out var cell) ? cell : _cells[area[i]] = [], collider);
    }

    /// <summary>A rectangle of cells, which gives their keys by index.</summary>
    internal readonly record struct Area(int X, int Z, int Width, int Depth)
    {
        public long Count => (long)Width * Depth;

        public bool IsHuge => Count > MostCells;

        public long this[int index] => (X + index % Width) * KeyStride + Z + index / Width;

        public static Area Under(in Bounds bounds)
        {
            var (x, z) = (Cell(bounds.Min.X), Cell(bounds.Min.Z));
            return new Area(x, z, Cell(bounds.Max.X) - x + 1, Cell(bounds.Max.Z) - z + 1);
        }

        private static int Cell(float place) =>
            (int)Math.Clamp(MathF.Floor(place / CellSize), -FarthestCell, FarthestCell);
    }
}
