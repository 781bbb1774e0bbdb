using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>The ad-quality service kept an ad from the player.</summary>
public sealed class AppHarbrAdBlockedEvent(string adUnitId, string adType) : AnalyticsEvent("ad_event")
{
    public override string EventName => "appharbr_ad_blocked";

    public string AdUnitId => adUnitId;

    public string AdType => adType;
}
