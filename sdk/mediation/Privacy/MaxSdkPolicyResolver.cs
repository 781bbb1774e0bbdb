using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax;

/// <summary>Allows ads from the age of 16, and tailored ones unless the user has refused them.</summary>
public sealed class MaxSdkPolicyResolver : IPolicyResolver<MaxSdkPolicy>, ISupportsAdsTailoringManagement<MaxSdkPolicy>
{
    public MaxSdkPolicy Resolve(IFlowContext flowContext) => UpdatePolicy(
        new MaxSdkPolicy { IsInitializationAllowed = flowContext.Require<UserAgeTrait>().IsOldEnough },
        flowContext.Require<AdsTailoringConsentTrait>());

    public bool IsExpired(MaxSdkPolicy policy) => false;

    public MaxSdkPolicy UpdatePolicy(MaxSdkPolicy policy, AdsTailoringConsentTrait newConsentValue)
    {
        if (policy.IsInitializationAllowed)
            policy.HasUserConsent = !newConsentValue.IsDenied;

        return policy;
    }
}
