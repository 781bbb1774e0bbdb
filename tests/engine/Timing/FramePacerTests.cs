/*
 * Drives a FramePacer with a fake clock and checks how many game steps it declares due after each
 * draw.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tillhaven.Engine.Tests;

public sealed class FramePacerTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly FramePacer _pacer;

    public FramePacerTests() => _pacer = new FramePacer(_clock);

    [Theory]
    [InlineData(12)]
    [InlineData(50)]
    [InlineData(144)]
    public void The_game_keeps_real_time_at_any_rate_of_drawing(int drawsPerSecond)
    {
        // Ten seconds of draws at 60 steps a second make 600, with one either way for a fraction
        // left over. At 12 draws a second each draw covers 83.3 ms, or five steps.
        int steps = Enumerable.Range(0, drawsPerSecond * 10).Sum(_ => StepsAfter(1000.0 / drawsPerSecond));

        Assert.InRange(steps, 599, 601);
    }

    [Fact]
    public void A_display_that_jitters_around_the_games_rate_gets_one_step_a_draw() =>
        Assert.All(Enumerable.Range(0, 100), i => Assert.Equal(1, StepsAfter(1000.0 / 60 + (i % 2 == 0 ? -2 : 2))));

    [Fact]
    public void A_stall_is_caught_up_with_only_so_far()
    {
        Assert.Equal(FramePacer.MostStepsAtOnce, StepsAfter(5000));
        // The rest of the five seconds must have been dropped, or this draw would be owed more
        // than one step.
        Assert.Equal(1, StepsAfter(17));
    }

    private int StepsAfter(double milliseconds)
    {
        _clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        return _pacer.TakeDueSteps();
    }
}
