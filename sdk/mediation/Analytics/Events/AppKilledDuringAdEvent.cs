namespace VornGames.Velkor;

/// <summary>The last run ended while a full-screen ad was open.</summary>
public sealed class AppKilledDuringAdEvent(AdType adType, string adUnitId, DateTime adOpenTimestamp)
    : MaxAdEvent(adType, adUnitId, "ad_event")
{
    public override string EventName => "app_killed_during_ad";

    public DateTime AdOpenTimestamp => adOpenTimestamp;
}
