using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>How the plain player of <see cref="Autoplayer"/> gets the farm back from what took it away.</summary>
public sealed class InterruptionTests : IDisposable
{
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
}
