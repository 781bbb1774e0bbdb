/*
 * Resolves the attribution policy from age and both consents, and later adjusts only its
 * personalization flag when the ads answer changes.
 */
using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.Adjust;

/// <summary>Allows attribution for a player who is old enough, less whatever they denied.</summary>
public sealed class AdjustAttributionPolicyResolver
    : IPolicyResolver<AdjustAttributionPolicy>, ISupportsAdsTailoringManagement<AdjustAttributionPolicy>
{
    /// <summary>
    /// A player who is too young gets three false values without the consents being read. For one
    /// who is old enough, a missing consent makes Require throw, and the service falls back to a
    /// new policy, where all three are false.
    /// </summary>
    public AdjustAttributionPolicy Resolve(IFlowContext flowContext)
    {
        bool isAllowed = flowContext.Require<UserAgeTrait>().IsOldEnough;
        return new AdjustAttributionPolicy
        {
            IsAdPersonalizationGranted = isAllowed && !flowContext.Require<AdsTailoringConsentTrait>().IsDenied,
            IsAdUserDataGranted = isAllowed && !flowContext.Require<TrackingConsentTrait>().IsDenied,
            IsInitializationAllowed = isAllowed,
        };
    }

    public bool IsExpired(AdjustAttributionPolicy policy) => false;

    public AdjustAttributionPolicy UpdatePolicy(
        AdjustAttributionPolicy policy, AdsTailoringConsentTrait newConsentValue)
    {
        // No age is at hand here, so the stored flag stands in for it: without this check, consent
        // would turn on personalization for a player who is too young.
        if (policy.IsInitializationAllowed)
            policy.IsAdPersonalizationGranted = !newConsentValue.IsDenied;

        return policy;
    }
}
