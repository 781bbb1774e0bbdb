namespace Tillhaven.Content.Tests;

public sealed class ParcelSignTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    // The sign pops in from a third of its size and overshoots a little; the buoys' line must neither hang in the air
    // nor sink under the water meanwhile.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(1.1f)]
    public void TheDashedLineOfAParcelForSaleLiesOnTheWaterWhateverTheSizeOfItsSign(float scale)
    {
        var plan = new ParcelPlan { Label = "east", Line = 1, Cell = (2, -1), SectionIndex = 0, Price = new(90) };
        var forSale = ParcelTemplates.Bare(plan).LockedSprite;
        forSale.LocalScale = new Vector3(scale);

        var marker = forSale.Require("PlotMarker");
        var mesh = marker.Require<MeshRenderer>().Mesh;
        var dashes = mesh.Positions.Where(point => MathF.Abs(point.X) < 1.2f && MathF.Abs(point.Z) > 1.7f).ToList();

        Assert.NotEmpty(dashes);
        Assert.All(dashes, point => Assert.InRange(marker.PointToWorld(point).Y, TerrainModels.SeaLevel, -1.2f));
    }
}
