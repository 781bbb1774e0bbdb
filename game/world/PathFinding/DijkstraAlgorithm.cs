namespace Tillhaven.Game;

/// <summary>The cheapest routes from one parcel of a section to all the others.</summary>
public static class DijkstraAlgorithm
{
    public const int NoPredecessor = -1;

    private const int StepCost = 100;
    private const int Unreached = int.MaxValue;

    /// <summary>For each parcel, by its id, the id of the one before it on the way from the source.</summary>
    public static int[] Dijkstra(List<Parcel> graph, int source)
    {
        var predecessors = new int[graph.Count];
        Array.Fill(predecessors, NoPredecessor);
        graph.ForEach(parcel => parcel.PathFindingDistance = Unreached);
        graph[source].PathFindingDistance = 0;

        var queue = new PriorityQueue(graph);
        while (queue.extractMin() is { PathFindingDistance: < Unreached } nearest)
        {
            foreach (var next in nearest.ConnectedParcels)
                Relax(nearest, next, predecessors);
        }

        return predecessors;
    }

    /// <summary>The route to a parcel, without the source. Null if the predecessors go round in a circle.</summary>
    public static List<Parcel>? ResolvePath(int id, List<Parcel> waypoints, int[] predecessors)
    {
        var route = new List<Parcel>();
        for (; route.Count < waypoints.Count; id = predecessors[id])
        {
            if (predecessors[id] == NoPredecessor)
                return route;

            route.Insert(0, waypoints[id]);
        }

        return null;
    }

    private static void Relax(Parcel from, Parcel to, int[] predecessors)
    {
        int distance = from.PathFindingDistance + StepCost + to.pathfindingWeight;
        if (distance >= to.PathFindingDistance)
            return;

        to.PathFindingDistance = distance;
        predecessors[to.PathFindingId] = from.PathFindingId;
    }
}
