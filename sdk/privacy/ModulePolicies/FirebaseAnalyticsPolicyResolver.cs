using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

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
