using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>How long dummy ads take to load, and whether a tester can step in.</summary>
[Config("sdk-ads-dummy")]
public sealed class DummyAdsConfig
{
    public bool ShowAdPrompts { get; set; }

    public float BannerLoadDurationInSeconds { get; set; } = 2;

    public float InterstitialLoadDurationInSeconds { get; set; } = 2;

    public float RewardedLoadDurationInSeconds { get; set; } = 3;

    public TimeSpan BannerLoadDuration => ToDuration(BannerLoadDurationInSeconds);

    public TimeSpan InterstitialLoadDuration => ToDuration(InterstitialLoadDurationInSeconds);

    public TimeSpan RewardedLoadDuration => ToDuration(RewardedLoadDurationInSeconds);

    private static TimeSpan ToDuration(float seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));
}
