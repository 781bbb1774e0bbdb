using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Finds a way over the farm, by trying small steps against the game's own rules of walking.</summary>
public static class Route
{
    private const float Spacing = 0.5f;
    private const float Tolerance = 0.01f;

    // Leaning on the distance still to go gives a slightly longer way for a much shorter search.
    private const float Greed = 1.5f;

    // A farmer who hugs the edges catches on corners, and pays toward any land for sale that is brushed.
    private const float Elbowroom = 0.4f;
    private const float CrampedToll = 3;

    private static readonly (int X, int Z)[] Directions =
        [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>The points to pass, ending no further than <paramref name="within"/> from the goal; or null.</summary>
    public static List<Vector3>? Find(Vector3 start, Vector3 goal, float within)
    {
        var reached = new Dictionary<(int X, int Z), ((int, int) From, float Cost)> { [default] = default };
        var open = new PriorityQueue<(int X, int Z), float>([(default, 0)]);
        while (open.TryDequeue(out var cell, out _))
        {
            if (Gap(PointOf(cell), goal) <= within)
                return WayTo(cell);

            foreach (var direction in Directions)
            {
                var next = (cell.X + direction.X, cell.Z + direction.Z);
                if (reached.ContainsKey(next) || !CanStep(PointOf(cell), PointOf(next)))
                    continue;

                float cost = reached[cell].Cost + Gap(PointOf(cell), PointOf(next))
                    + (IsCramped(PointOf(next)) ? CrampedToll : 0);
                reached[next] = (cell, cost);
                open.Enqueue(next, cost + Greed * Gap(PointOf(next), goal));
            }
        }

        return null;

        Vector3 PointOf((int X, int Z) cell) => start + new Vector3(cell.X, 0, cell.Z) * Spacing;

        List<Vector3> WayTo((int, int) end)
        {
            var way = new List<Vector3>();
            for (var cell = end; cell != default; cell = reached[cell].From)
                way.Add(PointOf(cell));
            way.Reverse();
            return way;
        }
    }

    /// <summary>The distance over the ground.</summary>
    public static float Gap(Vector3 from, Vector3 to) => (to - from).WithY(0).Length();

    private static bool IsCramped(Vector3 point)
    {
        foreach (var (x, z) in Directions.AsSpan(..4))
        {
            if (!CanStep(point, point + new Vector3(x, 0, z) * Elbowroom))
                return true;
        }

        return false;
    }

    private static bool CanStep(Vector3 from, Vector3 to) => Gap(Footing.Step(from, to - from), to) < Tolerance;
}
