/*
 * Puts one worker's barn in the section labelled "last" and lets the clock jump while that section
 * sleeps, while the game is paused, or both. Standing on a parcel decides which sections are
 * awake, so GoTo also runs a frame to let them change.
 */
namespace Tillhaven.Game.Tests;

/// <summary>Each minute that a barn's worker spends unwatched is credited once.</summary>
public sealed class AwayTimeTests : IDisposable
{
    private readonly FarmFixture _farm = TestIsland.Start();
    private readonly WorkerController _worker;
    private readonly Barn _barn;

    public AwayTimeTests()
    {
        var node = new Node("Worker");
        var corn = FarmFixture.Crop("Corn");
        _worker = new WorkerController { Rigidbody = node.Add(new Body()), SkinRoot = node, Crop = corn, Level = 0 };
        _barn = _farm.Parcel("last").Node.AddChild("Barn").Add(new Barn { Workers = [_worker] });
        GoTo("home");
    }

    /// <summary>
    /// Purse total over the worker's rate per minute: at 4 a minute, 40 items make 10 minutes.
    /// </summary>
    private float MinutesCredited => _barn.PurseDico.Values.Sum() / _worker.GetFillPerMinute();

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// 10.5 minutes lose the half, and 180 are cut at 120.
    /// </summary>
    [Theory]
    [InlineData(10.5, 10)]
    [InlineData(180, 120)]
    public void Sleep_is_credited_on_waking_in_whole_minutes_up_to_two_hours(double slept, int credited)
    {
        Assert.Equal([true, true, false, false], _farm.World.Sections.Select(section => section.IsAwake));
        // Moves the clock without running frames, so nothing is earned by watched work.
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(slept));

        GoTo("far");

        Assert.Equal([false, true, true, true], _farm.World.Sections.Select(section => section.IsAwake));
        Assert.Equal(credited, MinutesCredited);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("last")]
    public void A_pause_is_credited_once_asleep_or_awake(string place)
    {
        GoTo(place);
        _farm.Runtime.Away(TimeSpan.FromMinutes(10));
        Assert.Equal(10, MinutesCredited);

        _farm.Game.SaveGame();
        // Waking the section after the pause must not pay again, which would show as 20 minutes.
        GoTo("last");
        Assert.Equal(10, MinutesCredited);
    }

    [Fact]
    public void A_pause_that_ends_in_a_quit_is_credited()
    {
        GoTo("last");
        _farm.Runtime.Runtime.Pause();
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(10));
        // Quits without resuming, so the credit cannot depend on a resume.
        _farm.Runtime.Runtime.Quit();

        Assert.Equal(10, MinutesCredited);
    }

    private void GoTo(string label)
    {
        _farm.StandOn(label);
        _farm.Step();
    }
}
