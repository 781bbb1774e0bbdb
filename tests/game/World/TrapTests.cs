/*
 * Sends simulated walks through the shipped worlds, unlocked and awake, and examines where
 * Footing.Step lets them end. One test looks for ends that cannot be left again, the other for
 * ends off the unlocked land. Both collect the offenders and assert only after the last walk.
 */
namespace Tillhaven.Game.Tests;

public sealed class TrapTests
{
    private const float StepLength = 0.09f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_walk_ends_where_the_farmer_cannot_walk_away(int world)
    {
        using var farm = OpenWorld(world);
        List<Vector3> traps = [];
        foreach (var parcel in farm.World.Parcels)
        {
            // The pattern fails on null and on an empty route alike, so a parcel that cannot be
            // reached is skipped; otherwise the walks begin at the route's last point.
            if (Route.Find(farm.World.PlayerStartPos, parcel.Node.Position, within: 2) is not [.., var start])
                continue;

            for (int walk = 0; walk < 60; walk++)
            {
                // Unhindered, a leg covers 35 × 0.09 = 3.15 units; the second heading can press
                // the farmer into a nook that the first only led him to.
                var turn = Walk(start, Dice.Range(0f, 360), steps: 35);
                var end = Walk(turn, Dice.Range(0f, 360), steps: 35);
                // Ten free steps would cover 0.9 units, so an end counts as a trap only if all
                // eight headings, 45 degrees apart, get him less than 0.4 away.
                if (Enumerable.Range(0, 8).All(way => Route.Gap(end, Walk(end, way * 45, steps: 10)) < 0.4f))
                    traps.Add(end);
            }
        }

        Assert.Empty(traps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_walk_slides_off_the_land_along_what_stands_by_its_edge(int world)
    {
        using var farm = OpenWorld(world);
        // The starts lie 0.4 inside an edge and a free walk covers 3.6 units, enough to cross it.
        // No parcel at all counts as a stray just as a locked one does, because null fails the
        // pattern too.
        var strays = (
            from parcel in farm.World.Parcels.Where(parcel => !parcel.IsLocked)
            from start in InsideEdges(parcel).Where(start => !Footing.IsBlocked(start))
            from yaw in Enumerable.Range(0, 12).Select(turn => turn * 30f)
            let end = Walk(start, yaw, steps: 40)
            where WorldController.Instance.GetParcelAtPosition(end.X, end.Z) is not { IsLocked: false }
            select $"{parcel.Node.Name} {start} {yaw}").ToList();

        Assert.Empty(strays);
    }

    private static FarmFixture OpenWorld(int world)
    {
        var farm = new FarmFixture();
        farm.Execute($"ChangeWorld {world}");
        farm.Run(1);
        farm.Execute("UnlockAll");
        farm.Run(3);
        Array.ForEach(farm.World.Sections, section => section.IsAwake = true);
        return farm;
    }

    // Three places just inside each side of a parcel.
    private static IEnumerable<Vector3> InsideEdges(Parcel parcel)
    {
        float inside = Parcel.Size / 2 - 0.4f;
        return
            from along in new[] { -Parcel.Size / 3, 0, Parcel.Size / 3 }
            from side in new[] { new Vector3(along, 0, inside), new Vector3(along, 0, -inside),
                new Vector3(inside, 0, along), new Vector3(-inside, 0, along) }
            select parcel.Node.Position + side;
    }

    /// <summary>
    /// The heading stays fixed while each step goes on from where the last one ended, so a walker
    /// who is held up keeps pushing the same way.
    /// </summary>
    private static Vector3 Walk(Vector3 from, float yaw, int steps)
    {
        var step = Vector3.Transform(Vector3.UnitZ * StepLength, Rotations.FromYaw(yaw));
        return Enumerable.Range(0, steps).Aggregate(from, (at, _) => Footing.Step(at, step));
    }
}
