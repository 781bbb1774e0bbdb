/*
 * Passes banners to the shared monitor, which calls the watch action only for a unit that has no
 * verdict entry yet.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.MediationMax;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Has banners inspected, each for as long as it exists.</summary>
public sealed class AppHarbrBannerAdMonitor() : AppHarbrAdMonitor("Banner"), IBannerAdMonitor
{
    public Task BeforeAdLoadAsync(string adUnitId, IReadOnlyBannerStyle bannerStyle) =>
        ExpectVerdict(adUnitId, () => Sdk.WatchBanner(adUnitId, NameOf(bannerStyle.Position)));

    public void AdLoadConsumed(string adUnitId)
    {
        // Unwatching and dropping the entry go together: without an entry, the next load asks the
        // service to watch the unit again.
        Sdk.UnwatchBanner(adUnitId);
        DropVerdict(adUnitId);
    }

    protected override bool IsSwitchedOn(AppHarbrSdkConfig config) => config.MonitorBannerAds;

    private static string? NameOf(BannerPosition position) => position switch
    {
        BannerPosition.Top => "TopCenter",
        BannerPosition.Bottom => "BottomCenter",
        _ => null,
    };
}
