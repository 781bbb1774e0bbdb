/*
 * Checks rewarded videos on a farm that is fresh for each test, since xUnit makes a new instance
 * of the class per test and disposes of it afterwards. Ask passes the Add method of _answers as
 * the callback, so the length of the list tells how often a request was answered and its entries
 * tell how.
 */
namespace Tillhaven.Game.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly FarmFixture _farm = TestIsland.Start();
    private readonly List<bool> _answers = [];

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void During_a_video_the_game_is_still_and_silent_and_takes_no_second_request()
    {
        _farm.WaitForVideo();
        Ask("Gift");
        _farm.Run(1);
        // This comes one second into the first video; a reply to it would put a second entry in
        // _answers.
        Ask("Another");
        Assert.Equal((0, 0), (Time.Scale, Mixer.GainOf(MixerGroup.Music)));

        _farm.Run(6);
        Assert.Equal([true], _answers);
        Assert.Equal((1, 1), (Time.Scale, Mixer.GainOf(MixerGroup.Music)));
    }

    [Fact]
    public void A_scene_that_is_loaded_again_hears_of_each_video_once()
    {
        _farm.WaitForVideo();
        _farm.Execute("ResetSave");
        _farm.WatchVideo(() => Ask("Gift"));

        Assert.Equal([true], _answers);
        Assert.Equal(1, Preferences.GetInt("RV_WatchedCount"));
    }

    [Theory]
    [InlineData(47, true)]
    [InlineData(49, false)]
    public void First_videos_and_milestones_are_reported(int hoursSinceInstall, bool isEarly)
    {
        // Three videos take the count from 7 to 10.
        _farm.Game.Save.RewardedAdSeen = 7;
        _farm.Game.Save.InstallTime = Clock.UtcNow.AddHours(-hoursSinceInstall);
        foreach (string placement in new[] { "A", "B", "C" })
            _farm.WatchVideo(() => Ask(placement));

        Assert.Equal(
            ["Rewarded:FirstWatched:A", "Rewarded:FirstWatchedSession:B"],
            _farm.Tracked.Select(sent => sent.EventName).Where(name => name.Contains("FirstWatched")));
        Assert.Equal(isEarly, _farm.HasSent("Rewarded:10th_First_48h"));
    }

    private void Ask(string placement) => _farm.Ads.ShowRewarded(placement, _answers.Add);
}
