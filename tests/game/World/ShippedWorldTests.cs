/*
 * Floods a shipped world with small strides from the player's start and lists the parcels whose
 * southern side the flood never touched. The parcels are unlocked, the world is loaded again and
 * its sections are woken before the flood, because HasRoom asks the physics and the parcels as
 * they stand at that moment.
 */
namespace Tillhaven.Game.Tests;

public sealed class ShippedWorldTests
{
    private const float Stride = 0.25f;
    private const float Elbowroom = 0.5f;

    private static readonly Vector3[] Steps = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_scenery_walls_off_the_front_of_a_parcel(int world)
    {
        using var farm = new FarmFixture();
        farm.Execute($"ChangeWorld {world}");
        farm.Run(1);
        farm.Execute("UnlockAll");
        farm.Run(3);

        // Loaded afresh, the scenery of the sleeping sections is at its full size.
        farm.Execute($"ChangeWorld {world}");
        farm.Run(1);
        foreach (var section in farm.World.Sections)
            section.IsAwake = true;

        // A lookup gives an empty group for a parcel that no spot fell on, so an unreachable
        // parcel counts as a failure instead of throwing.
        var reached = WalkEverywhere(farm.World.PlayerStartPos).ToLookup(ParcelAt);

        // Stalls, doors and displays all face south.
        Assert.Empty(farm.World.Parcels
            .Where(parcel => !reached[parcel].Any(spot => spot.Z < parcel.Node.Position.Z - 1))
            .Select(parcel => parcel.Node.Name));
    }

    /// <summary>
    /// The land bounds the search, since HasRoom refuses spots without a parcel around them. From a
    /// start on quarter units, sums of 0.25 are exact, so two ways to one spot meet in the same set
    /// entry.
    /// </summary>
    private static HashSet<Vector3> WalkEverywhere(Vector3 start)
    {
        HashSet<Vector3> reached = [start];
        Queue<Vector3> frontier = new(reached);
        while (frontier.TryDequeue(out var spot))
        {
            foreach (var next in Steps.Select(step => spot + step * Stride))
            {
                if (!reached.Contains(next) && HasRoom(next) && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }

        return reached;
    }

    /// <summary>
    /// With the spot at height 0 the sphere spans heights 0.5 to 1.5, so a lower prop does not
    /// block.
    /// </summary>
    private static bool HasRoom(Vector3 spot) =>
        Steps.All(step => ParcelAt(spot + step * Elbowroom) != null)
        && !Physics.CheckSphere(spot + Vector3.UnitY, Elbowroom, Layers.GroundProp);

    private static Parcel? ParcelAt(Vector3 spot) => WorldController.Instance.GetParcelAtPosition(spot.X, spot.Z);
}
