using static System.TimeSpan;

namespace Tillhaven.Playtest;

/// <summary>Holds a run of <see cref="Autoplayer"/> from a new save against the pace that prices aim for.</summary>
public sealed class Pacing(IReadOnlyList<Milestone> run)
{
    public const int OpeningParcels = 26;

    public static TimeSpan LongestOpening => FromMinutes(45);

    public static TimeSpan LongestGame => FromHours(12);

    /// <summary>The targets that the first <see cref="OpeningParcels"/> parcels settle.</summary>
    public IEnumerable<Target> Opening =>
    [
        new("First parcel", TimeOf(MilestoneKind.Parcel), Most: FromSeconds(30)),
        new("First worker", TimeOf(MilestoneKind.Worker), Most: FromMinutes(6)),
        new($"{OpeningParcels} parcels", TimeOf(MilestoneKind.Parcel, OpeningParcels), LongestOpening, FromMinutes(25)),
        LongestWaitIn(world: 1, most: FromMinutes(5)),
    ];

    public IEnumerable<Target> WholeGame =>
    [
        .. Opening,
        new("First seaplane", TimeOf(MilestoneKind.Seaplane), Most: FromHours(3), Least: FromHours(2)),
        .. run.Select(milestone => milestone.World).Distinct().Skip(1)
            .Select(world => LongestWaitIn(world, most: FromMinutes(10))),
        new("Last seaplane", TimeOf(MilestoneKind.End), LongestGame),
    ];

    private TimeSpan? TimeOf(MilestoneKind kind, int count = 1) =>
        run.Where(milestone => milestone.Kind == kind).ElementAtOrDefault(count - 1)?.Time;

    // Only land counts: a cheap upgrade now and then would hide a parcel that is far too dear.
    private Target LongestWaitIn(int world, TimeSpan most)
    {
        var parcels = run.Where(milestone => milestone.Kind == MilestoneKind.Parcel).ToList();
        var waits = parcels.Zip(parcels.Skip(1), (before, after) => (after.World, Wait: after.Time - before.Time));
        var longest = waits.Where(each => each.World == world).Max(TimeSpan? (each) => each.Wait);
        return new Target($"Longest wait in world {world}", longest, most);
    }
}
