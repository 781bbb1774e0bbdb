using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>What the analytics and crash-reporting back end may do.</summary>
[PolicyModule("VornGames.Firebase")]
public sealed class FirebaseAnalyticsPolicy : IPolicy
{
    public bool IsAnalyticsCollectionEnabled { get; set; }

    public bool IsInitializationAllowed { get; set; }
}
