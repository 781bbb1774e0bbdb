/*
 * Turns the pacing config into rule objects, one group for each kind of ad. FromConfig picks
 * between onboarding and ordinary numbers once, so a changed config takes effect only through a
 * new AdPolicies. The builder for each kind lists its show rules, and Group adds the toggle and
 * preload delay that all kinds share.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>The rules for every kind of ad, as they hold in this session.</summary>
public sealed record AdPolicies(bool UseAdPolicies, IReadOnlyDictionary<AdType, AdPolicyGroup> AdPolicyGroups)
{
    public static AdPolicies FromConfig(AdPolicyConfig config, bool isFirstGameSession) =>
        new(config.UseAdPolicies, new Dictionary<AdType, AdPolicyGroup>
        {
            [AdType.Banner] = ForBanners(config.BannerAdPolicies, isFirstGameSession),
            [AdType.Interstitial] = ForInterstitials(config.InterstitialAdPolicies, isFirstGameSession),
            [AdType.RewardedVideo] = ForRewardedVideos(config.RewardedAdPolicies, isFirstGameSession),
        });

    /// <summary>
    /// After the first session the list is empty, so only the toggle can hold a banner back.
    /// </summary>
    private static AdPolicyGroup ForBanners(BannerAdPolicyConfig config, bool isFirst) =>
        Group(config, isFirst, isFirst ? [AfterLaunch(config.ShowOnboardingBootDelay)] : []);

    /// <summary>
    /// Every rule must agree, so the strictest one decides. An interstitial is held back by earlier
    /// videos as well as by earlier interstitials.
    /// </summary>
    private static AdPolicyGroup ForInterstitials(InterstitialAdPolicyConfig config, bool isFirst) => Group(
        config,
        isFirst,
        AfterLaunch(isFirst ? config.ShowOnboardingBootDelay : config.ShowBootDelay),
        new TimeSinceLastAdPolicy(AdType.Interstitial, TimeSpan.FromSeconds(config.ShowFrequencySeconds)),
        new LevelsSinceLastAdPolicy(AdType.Interstitial, config.ShowFrequencyLevels),
        new TimeSinceLastAdPolicy(AdType.RewardedVideo, TimeSpan.FromSeconds(config.ShowDelayAfterRv)),
        new LevelsSinceLastAdPolicy(AdType.RewardedVideo, config.ShowLevelsAfterRv),
        new XLevelsCompletedPolicy(isFirst ? config.ShowOnboardingFinishLevels : config.ShowFinishLevels));

    /// <summary>
    /// With the defaults, the 50th video starts a pause of 300 seconds, and so does the 100th.
    /// </summary>
    private static AdPolicyGroup ForRewardedVideos(RewardedAdPolicyConfig config, bool isFirst) => Group(
        config,
        isFirst,
        new CooldownOnXImpressionsPolicy(
            AdType.RewardedVideo, config.ShowImprLimit, TimeSpan.FromSeconds(config.ShowImprLimitCooldown)));

    private static AdPolicyGroup Group(AdTypePolicyConfig config, bool isFirst, params IAdPolicy[] showPolicies) => new(
        new FeatureTogglePolicy(config.AllowAds),
        showPolicies,
        [AfterLaunch(isFirst ? config.PreloadOnboardingBootDelay : config.PreloadBootDelay)]);

    private static GameStartupDelayPolicy AfterLaunch(int seconds) => new(TimeSpan.FromSeconds(seconds));
}
