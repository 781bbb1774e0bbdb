namespace Tillhaven.Game;

/// <summary>
/// One strip of a world, with its parcels under it. Far from the player it sleeps: nothing in it runs, and what its
/// workers would have done is credited afterwards.
/// </summary>
public sealed class WorldSection : Component
{
    /// <summary>The most of the workers' output that an absence is credited with, however long it lasts.</summary>
    public const float MostSecondsCredited = 7200;

    /// <summary>The searches made since a parcel last opened, by the id of their source.</summary>
    private readonly Dictionary<int, int[]> _predecessors = [];

    private DateTime _lastAwakeTime = Clock.UtcNow;
    private Barn? _sectionBarn;

    /// <summary>The world x at which the strip begins.</summary>
    public required float LeftMostX { get; init; }

    /// <summary>In the order in which they opened.</summary>
    public List<Parcel> UnlockedParcels { get; } = [];

    public Barn? SectionBarn => _sectionBarn ??= Node.GetInChildren<Barn>(includeInactive: true);

    public bool IsAwake
    {
        get => Node.IsActiveSelf;
        set
        {
            if (value == IsAwake)
                return;

            if (value)
                FastForwardAwayTime();
            else
                _lastAwakeTime = Clock.UtcNow;
            Node.SetActive(value);
        }
    }

    /// <summary>Takes in a parcel that has opened, and returns its place in <see cref="UnlockedParcels"/>.</summary>
    public int AddToPathFinding(Parcel parcel)
    {
        UnlockedParcels.Add(parcel);
        _predecessors.Clear();
        return UnlockedParcels.Count - 1;
    }

    /// <summary>The cheapest route between two of its unlocked parcels, without the first, if there is one.</summary>
    public List<Parcel>? FindPathTo(Parcel from, Parcel to)
    {
        int source = from.PathFindingId;
        if (!_predecessors.TryGetValue(source, out int[]? predecessors))
            _predecessors[source] = predecessors = DijkstraAlgorithm.Dijkstra(UnlockedParcels, source);

        bool isReached = to == from || predecessors[to.PathFindingId] != DijkstraAlgorithm.NoPredecessor;
        return isReached ? DijkstraAlgorithm.ResolvePath(to.PathFindingId, UnlockedParcels, predecessors) : null;
    }

    /// <summary>Credits a sleeping section with the whole minutes it is owed. The odd seconds stay owed.</summary>
    public void FastForwardAwayTime()
    {
        int minutes = IsAwake ? 0 : (int)Clock.Since(_lastAwakeTime).TotalMinutes;
        if (minutes <= 0)
            return;

        FastForward(minutes * 60f);
        _lastAwakeTime = _lastAwakeTime.AddMinutes(minutes);
    }

    /// <summary>Fills the barn as its workers would in this time. Trees and animals keep time for themselves.</summary>
    public void FastForward(float totalSeconds)
    {
        if (SectionBarn is not { } barn)
            return;

        float minutes = Math.Clamp(totalSeconds, 0, MostSecondsCredited) / 60;
        foreach (var worker in barn.Workers)
            barn.AddToBarn(worker.Crop, (int)(minutes * worker.GetFillPerMinute));
    }
}
