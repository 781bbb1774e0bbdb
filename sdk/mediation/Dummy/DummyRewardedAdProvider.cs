namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Dummy rewarded videos. As with some real networks, the reward comes after the ad is hidden.</summary>
public sealed class DummyRewardedAdProvider()
    : DummyFullScreenAdProvider<DummyRewardedAd>("Rewarded", DummyAdResources.RewardedAd), IRewardedAdProvider
{
    public event Action<IAdInfo, IAdReward>? AdRewardEarned;

    protected override TimeSpan GetLoadDuration(DummyAdsConfig config) => config.RewardedLoadDuration;

    protected override void OnClosed(DummyRewardedAd page, IAdInfo info)
    {
        base.OnClosed(page, info);
        if (page.Reward is { } reward)
            AdRewardEarned?.Invoke(info, reward);
    }
}
