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
        Assert.Equal([0, 1, 0, 0, 0, 10], new[] { (true, 0.0), (true, 0.5), (false, 0.6), (true, 0.7), (true, 1.1),
            (true, 5.0) }.Select(frame => repeat.Due(frame.Item1, frame.Item2)));
    }
}
