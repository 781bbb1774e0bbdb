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

    // A load is kept to a day, well within what the clock's delay can count; no tester waits longer.
    private static readonly TimeSpan LongestLoad = TimeSpan.FromDays(1);

    private static TimeSpan ToDuration(float seconds) =>
        seconds > 0 ? TimeSpan.FromSeconds(Math.Min(seconds, LongestLoad.TotalSeconds)) : TimeSpan.Zero;
}
