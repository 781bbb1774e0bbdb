/*
 * Builds a plant with a flower that is switched on when it is grown, and compares scales and
 * growing flags at chosen moments. The test runtime moves time on by the seconds asked for, so
 * each check falls just before or after a known limit.
 */
namespace Tillhaven.Game.Tests;

/// <summary>How a plant comes up in its cell, and what it sets off when it is grown.</summary>
public sealed class GrowerTests : IDisposable
{
    private static readonly Vector3 Sown = new(0.5f);
    private static readonly Vector3 Grown = new(1.5f);
    /// <summary>
    /// Unlike any scale in the growth, so a flower still at 7 shows that nothing wrote to it.
    /// </summary>
    private static readonly Vector3 Untouched = new(7);

    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_growth_waits_its_delay_in_real_time_even_while_an_ad_freezes_the_game_then_grows_what_comes_next()
    {
        var (plant, flower) = Plant();
        Time.Scale = 0;
        plant.Grow(instant: false);

        _run.Run(0.9f);
        // The start scale is set at once, though growth itself begins only after the delay of one
        // second.
        Assert.Equal((Sown, false), (plant.VisualRoot.LocalScale, plant.IsGrowing));
        _run.Run(0.2f);
        // After 1.1 seconds the delay is over, although the game's time scale is still 0.
        Assert.True(plant.IsGrowing);

        Time.Scale = 1;
        // One second covers both phases of 0.3 seconds now that game time runs again.
        _run.Run(1);
        Assert.Equal((Grown, false), (plant.VisualRoot.LocalScale, plant.IsGrowing));
        Assert.True(flower.Node.IsActive && flower.IsGrowing);
    }

    [Fact]
    public void An_instant_growth_ends_grown_at_once_and_leaves_what_comes_next_as_it_is()
    {
        var (plant, flower) = Plant();

        plant.Grow(instant: true);

        Assert.Equal((Grown, false), (plant.VisualRoot.LocalScale, plant.IsGrowing));
        Assert.True(flower.Node.IsActive);
        // The flower is switched on but doesn't start to grow.
        Assert.Equal((Untouched, false), (flower.VisualRoot.LocalScale, flower.IsGrowing));
    }

    /// <summary>A plant that starts small after a second, and a flower that opens once it is grown.</summary>
    private static (Grower Plant, Grower Flower) Plant()
    {
        var root = Scenes.Root.AddChild("Plant");
        var flowerNode = root.AddChild("Flower");
        flowerNode.SetActive(false);
        var flowerModel = flowerNode.AddChild("Model");
        flowerModel.LocalScale = Untouched;
        // Ten-second phases keep the flower growing long after the plant is done, so its flag can
        // still be seen.
        var flower = flowerNode.Add(new Grower { VisualRoot = flowerModel, StartPhaseTime = 10, EndPhaseTime = 10 });

        var plant = root.Add(new Grower
        {
            VisualRoot = root.AddChild("Model"),
            FromZero = false,
            Delay = 1,
            StartScale = Sown,
            MiddleScale = Vector3.One,
            EndScale = Grown,
            StartPhaseTime = 0.3f,
            EndPhaseTime = 0.3f,
            ActiveOnGrown = flowerNode,
        });
        return (plant, flower);
    }
}
