/*
 * Runs interstitial requests against a farm fixture, with either the mediation provider or the
 * dummy one, and checks what comes back. Start builds the farm and subscribes to the interstitial
 * events, and Ask passes a callback. Both write to the list _story, so its order is the order in
 * which events and answers arrived. AssertNextInterstitialShows then proves that one ending leaves
 * the way free for the next ad. It clears the story, so checks on the story must come before it.
 */
using Tillhaven.Services;
using VornGames.Velkor;
using Provider = Tillhaven.Game.Tests.VideoOutcomeTests.Provider;

namespace Tillhaven.Game.Tests;

/// <summary>Every way that an interstitial can end, from the game's request through the real kit and back.</summary>
public sealed class InterstitialOutcomeTests : IDisposable
{
    private const string Placement = "Gift";

    private readonly EditedCatalog _catalog = new();
    private readonly List<string> _story = [];

    public void Dispose() => _catalog.Dispose();

    /// <summary>
    /// The story joins events and the callback's answer with spaces. A closed ad gives "shown True
    /// closed", so the answer falls between the show and the close. The dummy provider reports a
    /// show before it fails, and mediation does not.
    /// </summary>
    [Theory]
    [InlineData(Provider.Mediation, AdOutcome.Close, "shown True closed")]
    [InlineData(Provider.Mediation, AdOutcome.Fail, "failed False")]
    [InlineData(Provider.Dummy, AdOutcome.Close, "shown True closed")]
    [InlineData(Provider.Dummy, AdOutcome.Fail, "shown failed False")]
    public void An_interstitial_is_answered_once_and_the_next_one_shows(
        Provider provider, AdOutcome outcome, string story)
    {
        using var farm = Start(provider);
        farm.WatchInterstitial(() => Ask(farm), outcome);
        farm.Run(1);

        Assert.Equal(story, string.Join(' ', _story));
        Assert.Equal(outcome == AdOutcome.Close, farm.HasSent("Interstitial:giftInterstitial:Shown"));
        AssertNextInterstitialShows(farm);
    }

    [Theory]
    [InlineData(Provider.Mediation, false)]
    [InlineData(Provider.Mediation, true)]
    [InlineData(Provider.Dummy, false)]
    [InlineData(Provider.Dummy, true)]
    public void Without_fill_or_a_connection_the_answer_is_no_at_once(Provider provider, bool isOffline)
    {
        // Set before launch, so the first load already meets the missing fill or the missing
        // network.
        using var farm = Start(provider, settings => (settings.AdOutcome, settings.Online) = isOffline
            ? (AdOutcome.Ask, false)
            : (AdOutcome.NoFill, true));
        farm.Run(10);

        // No frame runs between the request and the check, so the answer has to come within the
        // call itself.
        Ask(farm);
        Assert.Equal(["False"], _story);
        Assert.Equal((1, false), (Time.Scale, farm.Ads.IsInAd));

        // A waterfall without fill gives up until the next launch; one that waited for the network has not begun.
        if (isOffline)
        {
            Application.Host.IsOnline = true;
            AssertNextInterstitialShows(farm);
        }
    }

    /// <summary>Each timer, and the task that waits on it, is garbage of a frame once it has fired.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offline_farm_waits_for_the_network_without_a_timer_for_each_look(bool isOfflineFromLaunch)
    {
        using var farm = Start(Provider.Mediation, settings => settings.Online = !isOfflineFromLaunch);
        if (!isOfflineFromLaunch)
        {
            // The loaded ad is used up after the network goes, so the farm then has to wait for a
            // new one while offline.
            farm.Runtime.RunUntil(() => farm.Ads.IsInterstitialAdAvailable);
            Application.Host.IsOnline = false;
            farm.WatchInterstitial(() => Ask(farm));
        }

        farm.Run(2);
        // The baseline is taken after the wait has begun, so timers made on entering it do not
        // count, only those made while it lasts.
        int timers = farm.Runtime.TimersCreated;
        farm.Run(20);
        Assert.Equal(0, farm.Runtime.TimersCreated - timers);

        Application.Host.IsOnline = true;
        AssertNextInterstitialShows(farm);
    }

    [Fact]
    public void A_request_made_while_an_interstitial_shows_is_dropped_and_never_answered()
    {
        using var farm = Start(Provider.Mediation);
        farm.Runtime.RunUntil(() => farm.Ads.IsInterstitialAdAvailable);
        // With this outcome the interstitial stays open until someone closes it, so the second
        // request surely meets it on screen.
        farm.Settings.AdOutcome = AdOutcome.Ask;
        Ask(farm);
        farm.Runtime.RunUntil(() => farm.Ads.IsInAd);

        Ask(farm);
        farm.Run(1);

        // The first ad is still open and has given no answer yet. A refusal of the second request
        // would show here as "False".
        Assert.Equal(["shown"], _story);
    }

    private FarmFixture Start(Provider provider, Action<Settings>? configure = null)
    {
        // The catalog has to be edited before the fixture is built from it.
        if (provider == Provider.Dummy)
            _catalog.ForceDummyAds();

        var farm = new FarmFixture(farm => configure?.Invoke(farm.Settings), _catalog.Ship);
        Events.onInterstitialAdShowSucceededEvent += _ => _story.Add("shown");
        Events.onInterstitialAdShowFailedEvent += _ => _story.Add("failed");
        Events.onInterstitialAdClosedEvent += _ => _story.Add("closed");
        return farm;
    }

    /// <summary>
    /// The force flag lets one request follow directly on another, without the usual spacing
    /// between interstitials.
    /// </summary>
    private void Ask(FarmFixture farm) =>
        farm.Ads.ShowInterstitial(Placement, isShown => _story.Add($"{isShown}"), force: true);

    /// <summary>
    /// Looks only for the answer among the new lines, so it serves both providers whatever events
    /// surround it. The first check catches an ending that left time stopped or the ad state set.
    /// </summary>
    private void AssertNextInterstitialShows(FarmFixture farm)
    {
        Assert.Equal((1, false), (Time.Scale, farm.Ads.IsInAd));
        _story.Clear();
        farm.WatchInterstitial(() => Ask(farm));
        Assert.Equal(["True"], _story.Where(line => line is "True" or "False"));
    }
}
