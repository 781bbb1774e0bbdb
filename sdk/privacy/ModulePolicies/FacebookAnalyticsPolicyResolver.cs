/*
 * Resolves the social network's policy from age and both consents, and lets a later ads answer
 * change only advertiser tracking.
 */
using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>Allows the social network for a player who is old enough, less whatever they denied.</summary>
public sealed class FacebookAnalyticsPolicyResolver
    : IPolicyResolver<FacebookAnalyticsPolicy>, ISupportsAdsTailoringManagement<FacebookAnalyticsPolicy>
{
    public FacebookAnalyticsPolicy Resolve(IFlowContext flowContext)
    {
        bool isAllowed = flowContext.Require<UserAgeTrait>().IsOldEnough;
        // An old enough player who denied only tailored ads gets false, true, true. When the age
        // is too low, the consents are not required and all three are false.
        return new FacebookAnalyticsPolicy
        {
            IsAdvertiserTrackingEnabled = isAllowed && !flowContext.Require<AdsTailoringConsentTrait>().IsDenied,
            IsAutoLogAppEventsEnabled = isAllowed && !flowContext.Require<TrackingConsentTrait>().IsDenied,
            IsInitializationAllowed = isAllowed,
        };
    }

    public bool IsExpired(FacebookAnalyticsPolicy policy) => false;

    public FacebookAnalyticsPolicy UpdatePolicy(
        FacebookAnalyticsPolicy policy, AdsTailoringConsentTrait newConsentValue)
    {
        // Initialization was allowed only if the age check passed, so this keeps a new answer from
        // enabling tracking for a player who is too young.
        if (policy.IsInitializationAllowed)
            policy.IsAdvertiserTrackingEnabled = !newConsentValue.IsDenied;

        return policy;
    }
}
