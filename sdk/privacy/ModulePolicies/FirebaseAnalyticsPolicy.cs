using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>What the analytics and crash-reporting back end may do.</summary>
[PolicyModule("VornGames.Firebase")]
public sealed class FirebaseAnalyticsPolicy : IPolicy
{
    public bool IsAnalyticsCollectionEnabled { get; set; }

    public bool IsInitializationAllowed { get; set; }
}

/// <summary>Allows collection for a player who is old enough and has not denied tracking.</summary>
public sealed class FirebaseAnalyticsPolicyResolver : IPolicyResolver<FirebaseAnalyticsPolicy>
{
    public FirebaseAnalyticsPolicy Resolve(IFlowContext flowContext)
    {
        bool isAllowed = flowContext.Require<UserAgeTrait>().IsOldEnough;
        return new FirebaseAnalyticsPolicy
        {
            IsAnalyticsCollectionEnabled = isAllowed && !flowContext.Require<TrackingConsentTrait>().IsDenied,
            IsInitializationAllowed = isAllowed,
        };
    }

    public bool IsExpired(FirebaseAnalyticsPolicy policy) => false;
}
