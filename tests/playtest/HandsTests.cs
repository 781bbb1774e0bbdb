/*
 * Checks how Hands turns seconds of waiting into whole steps, by counting the calls of the step it
 * is given.
 */
namespace Tillhaven.Playtest.Tests;

public sealed class HandsTests
{
    /// <summary>
    /// 1.5 seconds in 90 steps means 60 a second, at which 0.125 comes to 7.5 steps and takes 8,
    /// and 0.625 to 37.5 and takes 38.
    /// </summary>
    [Theory]
    [InlineData(Time.UnscaledDelta, 0.125f, 8)]
    [InlineData(Time.UnscaledDelta, 0.625f, 38)]
    [InlineData(Time.UnscaledDelta, 1.5f, 90)]
    [InlineData(0.1f, 1, 10)]
    public void A_wait_takes_the_steps_that_its_seconds_come_to(float frameSeconds, float seconds, int steps)
    {
        int taken = 0;
        new Hands(() => taken++, frameSeconds).Wait(seconds);

        Assert.Equal(steps, taken);
    }
}
