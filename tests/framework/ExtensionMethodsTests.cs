/*
 * Checks helpers that step a value or angle towards its target, find nodes by tag, pick a random
 * item and animate a percentage label. The stepping helpers take a speed per second, so the tests
 * multiply the step they want by 60 frames a second to get it from one call.
 */
namespace Tillhaven.Framework.Tests;

public sealed class ExtensionMethodsTests : IDisposable
{
    private const float FramesPerSecond = 60;

    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// From 10 to 350 the short way is 20 degrees down, so a step of 5 gives 5. From 90 only 10
    /// degrees are left, so a step of 45 stops at 100.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(10, 350, 5, 5)]
    [InlineData(90, 100, 45, 100)]
    public void An_angle_turns_the_short_way_round_by_at_most_its_step(
        float before, float after, float step, float expected) =>
        Assert.Equal(expected, ExtensionMethods.RemoveJittersAngles(before, after, step * FramesPerSecond), 3);

    [Fact]
    public void A_value_within_its_step_arrives_exactly()
    {
        // Compared without tolerance, so the target itself must come back and not a sum close to
        // it.
        Assert.Equal(0.3f, ExtensionMethods.RemoveJitters(0.1f, 0.3f, 1 * FramesPerSecond));
        Assert.Equal(1.5f, ExtensionMethods.RemoveJitters(1, 3, 0.5f * FramesPerSecond));
    }

    [Fact]
    public void Tags_are_found_depth_first_beginning_with_the_node_itself()
    {
        var root = new Node("root") { Tag = "Deco" };
        var left = root.AddChild(new Node("left"));
        left.AddChild(new Node("leaf") { Tag = "Deco" });
        root.AddChild(new Node("right") { Tag = "Deco" });

        Assert.Equal(["root", "leaf", "right"], root.GetTransformsWithTagRecursively("Deco").Select(node => node.Name));
    }

    [Fact]
    public void A_percentage_rounds_half_to_even_and_an_empty_list_gives_nothing()
    {
        var label = Scenes.Root.AddChild(new Node("Share")).Add(new Label());
        // 0.125 is exact in binary, so 12.5 percent is a true half and goes to the even 12, not to
        // 13.
        label.TweenPercentageText(0.125f, 0.125f, 0.1f);
        _runtime.Run(0.2f);

        Assert.Equal("12%", label.Text);
        Assert.Null(Array.Empty<string>().RandomItem());
    }
}
