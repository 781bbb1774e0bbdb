using Tillhaven.Services;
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
        farm.Settings.AdOutcome = outcome;
        farm.Run(4);

        Assert.Equal(["first"], failures);
        Assert.NotEqual(0, Velkor.Instance.GetBannerHeight());
        farm.Ads.PauseBanner();
        Assert.Equal(0, Velkor.Instance.GetBannerHeight());
        farm.Ads.ResumeBanner();
        Assert.NotEqual(0, Velkor.Instance.GetBannerHeight());
    }
}
