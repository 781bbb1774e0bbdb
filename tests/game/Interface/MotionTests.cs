/*
 * Checks a delayed enabler and a stack of turning pictures by moving a test runtime's clock on by
 * hand, with a new runtime for each test.
 */
namespace Tillhaven.Game.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_held_back_component_comes_between_its_bounds_given_either_way_round_and_never_once_put_away()
    {
        var held = Scenes.Root.AddChild("Held").Add(new Spinner());
        var delay = Scenes.Root.AddChild("Delay")
            .Add(new DelayEnable { Behaviour = held, MinDelayBeforeEnable = 3, MaxDelayBeforeEnable = 1 });

        _run.Run(0.95f);
        Assert.False(held.IsEnabled);
        // Brings the wait to 3.05 in all, past the larger bound of 3, so whatever delay was drawn
        // between 1 and 3 is over.
        _run.Run(2.1f);
        Assert.True(held.IsEnabled);

        delay.IsEnabled = false;
        delay.IsEnabled = true;
        _run.Run(0.5f);
        // Put away after 0.5, short of the smaller bound, so the further 4 must not enable the
        // held component.
        delay.IsEnabled = false;
        _run.Run(4);
        Assert.False(held.IsEnabled);
    }

    [Fact]
    public void Each_picture_of_a_stack_turns_at_the_speed_of_the_one_before_times_the_factor()
    {
        Node[] pictures = [.. Enumerable.Range(0, 3).Select(i => Scenes.Root.AddChild($"Picture{i}"))];
        var stack = new MultipleSpriteRotation { RTs = pictures, Speed = 10, SpeedFactor = 0.5f };
        Scenes.Root.AddChild("Stack").Add(stack);
        _run.Step();
        // Angles are read after the first step, so only the turn of the next second counts: 10,
        // then 10 × 0.5 = 5, then 5 × 0.5 = 2.5.
        float[] start = [.. pictures.Select(picture => picture.LocalAngles.Z)];

        _run.Run(1);
        float[] turned = [.. pictures.Select((picture, i) => Scalars.Repeat(picture.LocalAngles.Z - start[i], 360))];
        Assert.Equal([10, 5, 2.5f], turned, (a, b) => MathF.Abs(a - b) < 0.01f);
    }
}
