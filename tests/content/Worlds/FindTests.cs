namespace Tillhaven.Content.Tests;

public sealed class FindTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    // The close-up of a find frames them all alike, so a golden tool as long as the farmer is cut off as it turns.
    [Fact]
    public void AGoldenToolTurnsUpAtTheSizeOfTheOtherFinds()
    {
        var finds = RareDropTemplates.All.Select(Span).ToList();
        Assert.All(GoldenToolTemplates.All, tool => Assert.InRange(Span(tool), finds.Min() * 0.8f, finds.Max()));
    }

    /// <summary>The longest side of the box that it fills, in world units.</summary>
    private static float Span(Template<BonusItemDrop> template)
    {
        var models = template.Instantiate().Node.GetAllInChildren<MeshRenderer>();
        var bounds = models.Skip(1).Aggregate(models[0].Bounds, (all, model) => all.Including(model.Bounds));
        var size = bounds.Max - bounds.Min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
