/*
 * Follows a banner whose reload fails in the first unit of a waterfall and fills in the second,
 * and checks that the new banner still obeys show and hide. One test goes through Velkor and the
 * game's ad service; the other wraps a dummy provider in a policy-based one by hand. Both set the
 * outcome to NoFill, start the load and restore the outcome once the first unit has failed, so the
 * order of these steps decides which unit fills.
 */
using Tillhaven.Services;
using Vorn.Sdk.Ads;
using Vorn.Sdk.Ads.Dummy;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Logging;
using VornGames.Velkor;

namespace Tillhaven.Game.Tests;

/// <summary>A banner that a reload finds in the next unit of the waterfall, through either kind of provider.</summary>
public sealed class BannerReloadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_found_in_the_next_unit_by_a_reload_stays_on_the_screen_in_the_game_s_hands(bool dummies)
    {
        // Declared before the farm and so disposed after it: the folder that the farm runs from
        // must outlive it.
        using var catalog = new EditedCatalog();
        catalog.Set("sdk-ads-banner-waterfall", """{ "Ads": [{ "AdUnitId": "first" }, { "AdUnitId": "second" }] }""");
        if (dummies)
            catalog.ForceDummyAds();

        using var farm = new FarmFixture(adjust: catalog.Ship);
        farm.Runtime.RunUntil(() => Velkor.Instance.GetBannerHeight() > 0);
        var failures = new List<string?>();
        Events.onBannerAdLoadFailedEvent += info => failures.Add(info.PlacementId);

        var outcome = farm.Settings.AdOutcome;
        farm.Settings.AdOutcome = AdOutcome.NoFill;
        Velkor.Instance.LoadBanner();
        farm.Runtime.RunUntil(() => failures.Count > 0);
        // Restored as soon as "first" has failed, so that the waterfall's next try, at "second",
        // finds an ad.
        farm.Settings.AdOutcome = outcome;
        farm.Run(4);

        Assert.Equal(["first"], failures);
        Assert.NotEqual(0, Velkor.Instance.GetBannerHeight());
        farm.Ads.PauseBanner();
        Assert.Equal(0, Velkor.Instance.GetBannerHeight());
        farm.Ads.ResumeBanner();
        Assert.NotEqual(0, Velkor.Instance.GetBannerHeight());
    }

    [Fact]
    public void A_dummy_banner_found_in_the_next_unit_waits_off_the_screen_while_the_policies_hold_banners_back()
    {
        using var catalog = new EditedCatalog();
        catalog.Set("sdk-ads-banner-waterfall", """{ "Ads": [{ "AdUnitId": "first" }, { "AdUnitId": "second" }] }""");
        using var farm = new FarmFixture(adjust: catalog.Ship);
        // The provider built below asks this same blocker, so a later SetPolicies changes what the
        // living banner may do.
        var policies = new PolicyAdBlocker(new AdsGameState(new RuntimeGameClock()));
        policies.SetPolicies(AdPolicies.FromConfig(new AdPolicyConfig(), isFirstGameSession: false));
        var dummy = new DummyBannerAdProvider();
        var banner = new PolicyBasedBannerAdProvider(
            dummy, Config.Service!, new TypedAdBlocker(policies, AdType.Banner), new RuntimeGameClock(),
            new PlatformConnectivity(), new FallbackLogger());
        farm.Runtime.Finish(banner.InitializeAsync());
        banner.LoadAd(null);
        farm.Run(3);
        banner.ShowAd();

        // A first session holds banners back for minutes, but lets them load.
        policies.SetPolicies(AdPolicies.FromConfig(new() { UseAdPolicies = true }, isFirstGameSession: true));
        var outcome = farm.Settings.AdOutcome;
        farm.Settings.AdOutcome = AdOutcome.NoFill;
        // Restoring the outcome in the failure's own callback makes sure that just the first unit
        // meets NoFill.
        dummy.AdLoadFailed += _ => farm.Settings.AdOutcome = outcome;
        banner.LoadAd(null);
        farm.Run(6);
        // The page is held off the screen, so inactive nodes are searched too; Single also proves
        // that the earlier banner's page is gone.
        var page = Scenes.FindAll<DummyBannerAd>(includeInactive: true).Single();
        Assert.Equal(("second", false), (page.AdInfo?.AdUnitId, page.IsRunning));

        // ShowAd is not called again: once the policies' wait is over, the banner must come up by
        // itself from the request made before the reload.
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(400));
        farm.Run(2);
        Assert.True(page.IsRunning);
        banner.HideAd();
        Assert.False(page.IsRunning);
    }
}
