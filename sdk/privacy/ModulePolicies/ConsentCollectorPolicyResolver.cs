/*
 * Carries both consent answers into one policy without looking at the age. If either trait is
 * missing, Require throws and the service uses a new policy for both.
 */
using Vorn.Sdk.Privacy;

namespace VornGames.Velkor.Privacy;

/// <summary>Copies the answers from their traits.</summary>
public sealed class ConsentCollectorPolicyResolver
    : IPolicyResolver<ConsentCollectorPolicy>, ISupportsAdsTailoringManagement<ConsentCollectorPolicy>
{
    public ConsentCollectorPolicy Resolve(IFlowContext flowContext) => new()
    {
        AdsTailoringConsentStatus = flowContext.Require<AdsTailoringConsentTrait>().Status,
        TrackingConsentStatus = flowContext.Require<TrackingConsentTrait>().Status,
    };

    public bool IsExpired(ConsentCollectorPolicy policy) => false;

    /// <summary>
    /// Changes the ads answer in place and leaves the tracking answer as the flow stored it.
    /// </summary>
    public ConsentCollectorPolicy UpdatePolicy(ConsentCollectorPolicy policy, AdsTailoringConsentTrait newConsentValue)
    {
        policy.AdsTailoringConsentStatus = newConsentValue.Status;
        return policy;
    }
}
