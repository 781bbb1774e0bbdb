using Microsoft.Extensions.Time.Testing;
using Tillhaven.Desktop;

namespace Tillhaven.Playtest.Tests;

/// <summary>A key held down, as the window's frames see it.</summary>
public sealed class KeyRepeatTests
{
    [Theory]
    [InlineData(1 / 64.0)]
    [InlineData(1 / 8.0)]
    [InlineData(1 / 4.0)]
    public void A_held_key_repeats_as_often_however_slow_the_frames(double frame)
    {
        var repeat = new KeyRepeat();
        int posted = 0;
        for (int i = 0; i * frame <= 1.5; i++)
            posted += repeat.Due(isDown: true, i * frame);

        // Half a second before the first, then thirty a second.
        Assert.Equal(31, posted);
    }

    [Fact]
    public void A_key_let_go_waits_again_and_a_stalled_frame_lets_loose_no_burst()
    {
        var repeat = new KeyRepeat();
        Assert.Equal([0, 1, 0, 0, 0, FramePacer.MostStepsAtOnce], new[] { (true, 0.0), (true, 0.5), (false, 0.6),
            (true, 0.7), (true, 1.1), (true, 5.0) }.Select(frame => repeat.Due(frame.Item1, frame.Item2)));
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.5)]
    [InlineData(2.0)]
    public void However_slow_the_frames_no_repeat_is_left_over_when_the_key_is_let_go(double frame)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        var repeat = new KeyRepeat();
        int waiting = 0;
        for (int i = 1; i <= 20; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(frame));

            // A step takes one key, and what it leaves waits for the next.
            waiting = Math.Max(0, waiting + repeat.Due(isDown: true, i * frame) - pacer.TakeDueSteps());
        }

        Assert.Equal(0, waiting);
    }
}
