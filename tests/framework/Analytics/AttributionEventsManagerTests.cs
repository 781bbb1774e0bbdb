/*
 * Checks which events an AttributionEventsManager passes to its Track callback for retention,
 * watched counts, levels and time played. Each test adds a manager through Launch, moves time or
 * calls the counting methods, and compares what gathered in _sent. That list and _levels belong to
 * the test and so outlast a relaunch, whereas the manager is added anew after one.
 */
namespace Tillhaven.Framework.Tests;

public sealed class AttributionEventsManagerTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly List<string> _sent = [];
    private int _levels;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Retention_is_sent_once_for_the_furthest_day_reached()
    {
        Launch();
        _runtime.Relaunch(after: TimeSpan.FromDays(2));
        Launch();
        _runtime.Away(TimeSpan.FromHours(1));
        // Eight days and an hour after the install, D7 is new. The hour away before it sent
        // nothing, as D1 had already gone out.
        _runtime.Away(TimeSpan.FromDays(6));

        Assert.Equal(["Retention_D1", "Retention_D7"], _sent);
    }

    /// <summary>An install just after the clocks went forward, or back, made a day older at once.</summary>
    [Theory]
    [InlineData(3, 29)]
    [InlineData(10, 25)]
    public void A_day_added_to_the_install_across_a_change_of_summer_time_is_a_whole_day(int month, int day)
    {
        using var zone = new MachineTimeZone("Europe/Paris");
        // Paris changed its clocks half an hour earlier, so one local day back is 23 hours in
        // spring and 25 in autumn; the shorter one would miss D1.
        _runtime.Clock.SetUtcNow(new DateTimeOffset(2026, month, day, 1, 30, 0, TimeSpan.Zero));
        var manager = Launch();

        manager.AddOneDayToInstallationDate();

        Assert.Equal(["Retention_D1"], _sent);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")]
    public void An_install_date_that_cannot_be_read_counts_from_now(string stored)
    {
        // The last case is long.MaxValue, which parses as a number but is too large for the ticks
        // of a DateTime.
        Preferences.Set("InstallDate", stored);
        Launch();
        _runtime.Away(TimeSpan.FromDays(1.5));

        Assert.Equal(["Retention_D1"], _sent);
    }

    [Fact]
    public void Counts_go_on_across_launches_and_only_milestones_are_sent()
    {
        var manager = Launch();
        for (int i = 0; i < 4; i++)
            manager.ISWatched();
        _runtime.Relaunch();
        manager = Launch();

        // The fifth watch overall, since the count of four survives the relaunch; four itself is
        // no milestone.
        manager.ISWatched();
        manager.RVWatched();
        manager.RVWatched();
        // The loop counts in the field because the manager reads it through CountLevels; of 9, 10
        // and 11 only 10 is sent.
        for (_levels = 9; _levels <= 11; _levels++)
            manager.LevelAchieved();

        Assert.Equal(
            ["IS_watched_1", "IS_watched_2", "IS_watched_3", "IS_watched_5", "RV_watched_2", "Level_achieved_10"],
            _sent);
    }

    [Fact]
    public void Minutes_of_play_do_not_count_while_time_stands_still()
    {
        Launch();
        Time.Scale = 0;
        _runtime.Run(301);
        Assert.Empty(_sent);

        Time.Scale = 100;
        // At a scale of 100 this is 610 s of play, just past the ten minutes.
        _runtime.Run(6.1f);

        Assert.Equal(["Session_time_5", "Session_time_10"], _sent);
    }

    private AttributionEventsManager Launch() =>
        Scenes.Root.Add(new AttributionEventsManager { CountLevels = () => _levels, Track = _sent.Add });
}
