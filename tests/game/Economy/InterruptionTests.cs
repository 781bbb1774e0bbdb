using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>How the plain player of <see cref="Autoplayer"/> gets the farm back from what took it away.</summary>
public sealed class InterruptionTests : IDisposable
{
    // What the plain player gives to answering one interruption, and a little over.
    private const double MostSecondsOfAnswers = 130;

    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void An_ad_that_could_not_be_shown_is_confirmed_and_the_farm_plays_on()
    {
        _farm.Settings.AdOutcome = AdOutcome.Fail;
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialAdAvailable);
        _farm.Ads.ShowInterstitial("Rain", force: true);
        _farm.Runtime.RunUntil(() => Hands.CanTap("Accept"));

        Assert.True(new Interruptions(_farm.Hands).Dismiss());

        Assert.False(Interruptions.IsPending);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_outfit_hint_left_over_a_farmer_whom_an_arrival_set_free_is_closed_and_the_farm_plays_on()
    {
        var hud = UIController.Instance;
        hud.ShowUnlockSkinTuto();
        _farm.Runtime.RunUntil(() => Hands.CanTap("Great!"));
        _farm.Hands.Tap("Great!");
        _farm.Player.UnFreeze();

        Assert.True(new Interruptions(_farm.Hands).Dismiss());

        Assert.False(hud.UnlockSkinTuto.IsActive || Interruptions.IsPending);
    }

    // A walk answers what holds the farmer on the way. One that a fault of the game left held went on answering for
    // sixteen minutes of play, the farm changing all the while, and then put the stop down to the way.
    [Fact]
    public void A_walk_ends_at_a_hold_that_no_answer_lets_go_and_says_that_the_farmer_is_held()
    {
        _farm.Player.FreezePlayer();
        double start = Time.UnscaledElapsed;

        var failure = Assert.Throws<StepFailedException>(() => _farm.Hands.WalkTo(3, -9));

        Assert.StartsWith("The farmer is still held at 3 -15", failure.Message);
        Assert.InRange(Time.UnscaledElapsed - start, 0, MostSecondsOfAnswers);
    }
}
