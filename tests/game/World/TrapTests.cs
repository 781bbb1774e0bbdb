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
        using var farm = new FarmFixture();
        farm.Execute($"ChangeWorld {world}");
        farm.Run(1);
        farm.Execute("UnlockAll");
        farm.Run(3);
        Array.ForEach(farm.World.Sections, section => section.IsAwake = true);

        List<Vector3> traps = [];
        foreach (var parcel in farm.World.Parcels)
        {
            if (Route.Find(farm.World.PlayerStartPos, parcel.Node.Position, within: 2) is not [.., var start])
                continue;

            for (int walk = 0; walk < 60; walk++)
            {
                var turn = Walk(start, Dice.Range(0f, 360), steps: 35);
                var end = Walk(turn, Dice.Range(0f, 360), steps: 35);
                if (Enumerable.Range(0, 8).All(way => Route.Gap(end, Walk(end, way * 45, steps: 10)) < 0.4f))
                    traps.Add(end);
            }
        }

        Assert.Empty(traps);
    }

    private static Vector3 Walk(Vector3 from, float yaw, int steps)
    {
        var step = Vector3.Transform(Vector3.UnitZ * StepLength, Rotations.FromYaw(yaw));
        return Enumerable.Range(0, steps).Aggregate(from, (at, _) => Footing.Step(at, step));
    }
}
