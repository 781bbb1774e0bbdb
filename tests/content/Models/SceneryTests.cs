namespace Tillhaven.Content.Tests;

public sealed class SceneryTests
{
    private const int MostTrianglesInACell = 100;
    private const int MostTrianglesInAProp = 800;

    /// <summary>How far from an animal the camera of its close-up circles.</summary>
    private const float CloseUpReach = 2.5f;

    /// <summary>The top of the boards: what stands above them shows in the close-up, low as a bollard is.</summary>
    private const float BoardsTop = 0.15f;

    [Fact]
    public void CropsKeepToTheirBudget() => Assert.All(typeof(CropModels).GetProperties(), property =>
    {
        var crop = Assert.IsType<CropModel>(property.GetValue(null));
        Assert.InRange(crop.Sprout.TriangleCount, 1, crop.Ripe.TriangleCount);
        Assert.InRange(crop.Ripe.TriangleCount, 1, MostTrianglesInACell);
    });

    [Fact]
    public void EveryPropCanBeMadeInEveryBiome() => Assert.All(PropCatalogue.All, prop => Assert.All(Biome.All, biome =>
    {
        Assert.Same(prop, PropCatalogue.Find(prop.Name));
        Assert.InRange(prop.MeshFor(biome).TriangleCount, 1, MostTrianglesInAProp);
    }));

    // A gap wider than this shows as a sliver of light between a prop and its shadow when seen from low down.
    [Fact]
    public void EveryPropOnLandTouchesTheGround() => Assert.All(PropCatalogue.All.Where(prop => !prop.IsOffshore),
        prop => Assert.All(Biome.All, biome => Assert.True(prop.MeshFor(biome).Bounds.Min.Y < 0.02f,
            $"{prop.Name} stands {prop.MeshFor(biome).Bounds.Min.Y:0.000} above the ground in {biome.Name}.")));

    // An animal may stray onto the shore at the landward end of a dock, and its close-up circles out over the boards.
    [Fact]
    public void NothingTallOnADockStandsInTheWayOfACloseUpFromTheShore()
    {
        float shore = TerrainModels.ParcelSize / 2;
        Assert.All(BuildingModels.Dock.Positions.Where(point => point.Y > BoardsTop),
            point => Assert.True(shore - point.Z > CloseUpReach, $"{point} is in reach of a close-up on the shore."));
    }

    [Fact]
    public void ScatterRepeatsForASeedAndLeavesThePathClear()
    {
        const Sides path = Sides.North | Sides.South;

        Assert.NotEmpty(Dress(1));
        Assert.Equal(Dress(1), Dress(1));
        Assert.NotEqual(Dress(1), Dress(2));
        Assert.All(Enumerable.Range(0, 20).SelectMany(Dress), point => Assert.True(MathF.Abs(point.X) > 0.3f));

        static Vector3[] Dress(int seed) => Scatter.Dress(Biome.Meadow, GroundKind.Turf, seed, Scatter.PathAreas(path))
            .Require<MeshRenderer>().Mesh.Positions;
    }
}
