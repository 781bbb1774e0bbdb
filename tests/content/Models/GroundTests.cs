/*
 * Lays parcels of ground on a grid and checks that their coasts and seams fit their neighbours.
 * Place puts a parcel into a cell, and a step must follow each change before the coasts are read.
 */
namespace Tillhaven.Content.Tests;

public sealed class GroundTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void CoastsFollowTheLandAsItComesAndGoes()
    {
        var home = Place(0, -1);
        var east = Place(1, -1);
        // This parcel meets home only at a corner, so it must not take a coast away.
        Place(-1, 0);
        _runtime.Step();
        Assert.Equal(Sides.All & ~Sides.East, home.Coasts);
        Assert.Equal(Sides.All & ~Sides.West, east.Coasts);

        east.Node.SetActive(false);
        _runtime.Step();
        Assert.Equal(Sides.All, home.Coasts);
    }

    [Fact]
    public void ASwellingParcelJoinsOnlyAtFullSize()
    {
        var home = Place(0, 0);
        var north = Place(0, 1, scale: 0.4f);
        _runtime.Step();
        // At 0.4 of its size the northern parcel does not count as a neighbour, and both keep all
        // their coasts.
        Assert.Equal((Sides.All, Sides.All), (home.Coasts, north.Coasts));

        north.Node.LocalScale = Vector3.One;
        _runtime.Step();
        Assert.Equal((Sides.All & ~Sides.North, Sides.All & ~Sides.South), (home.Coasts, north.Coasts));
    }

    [Fact]
    public void NeighboursAgreeOnEveryPointAndColourOfTheirSeam()
    {
        Ground west = Place(-1, 2), east = Place(0, 2);
        _runtime.Step();

        // Two empty seams would be equal too. The parcels meet at x = 0, the border between cells
        // -1 and 0.
        Assert.NotEmpty(Seam(west));
        Assert.Equal(Seam(west), Seam(east));

        static HashSet<(Vector3, Color)> Seam(Ground ground) =>
        [
            .. ground.Node.Require("Top").GetAllInChildren<MeshRenderer>()
                .SelectMany(top => top.Mesh.Positions.Select(top.Node.PointToWorld).Zip(top.Mesh.Colors))
                .Where(corner => corner.First.X == 0),
        ];
    }

    private static Ground Place(int x, int z, float scale = 1)
    {
        var ground = TerrainModels.Ground(Biome.Meadow);
        // The half moves the centre to the middle of the cell, so cell 0 begins at 0.
        ground.LocalPosition = new Vector3(x + 0.5f, 0, z + 0.5f) * TerrainModels.ParcelSize;
        ground.LocalScale = new Vector3(scale, 1, scale);
        return Scenes.Root.AddChild(ground).Require<Ground>();
    }
}
