using Vorn.Sdk.Ads.Dummy;

namespace Tillhaven.Services;

/// <summary>Answers the kit's dummy ads as the settings say, unless they leave that to the player.</summary>
internal sealed class UnattendedAds(Settings settings) : IDummyAdTester
{
    /// <summary>How long a page stays when nobody is watching.</summary>
    public const float GlanceSeconds = 0.25f;

    public bool LetsAdsLoad => settings.AdOutcome != AdOutcome.NoFill;

    public void Attend(DummyFullScreenAd page)
    {
        Action? answer = (settings.AdOutcome, page) switch
        {
            (AdOutcome.Ask, _) => null,
            (AdOutcome.Reward, DummyRewardedAd video) => video.GrantReward,
            (AdOutcome.Fail, _) => page.FailToShow,
            _ => page.Close,
        };

        if (answer != null)
            Tween.Delay(GlanceSeconds, answer).LinkTo(page);
    }
}
