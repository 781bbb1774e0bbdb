using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>What the social network's back end may do.</summary>
[PolicyModule("VornGames.Analytics.Facebook")]
public sealed class FacebookAnalyticsPolicy : IPolicy
{
    public bool IsAdvertiserTrackingEnabled { get; set; }

    public bool IsAutoLogAppEventsEnabled { get; set; }

    public bool IsInitializationAllowed { get; set; }
}
