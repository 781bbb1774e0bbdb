using Vorn.Sdk.Privacy;

namespace VornGames.Velkor.Privacy;

/// <summary>The player's two answers as they were given, for the core to pass on.</summary>
[PolicyModule("VornGames.Velkor.Core")]
public sealed class ConsentCollectorPolicy : IPolicy
{
    public AdsTailoringConsentStatus AdsTailoringConsentStatus { get; set; }

    public TrackingConsentStatus TrackingConsentStatus { get; set; }

    string? IPolicy.AnalyticsIdentifier => null;
}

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

    public ConsentCollectorPolicy UpdatePolicy(ConsentCollectorPolicy policy, AdsTailoringConsentTrait newConsentValue)
    {
        policy.AdsTailoringConsentStatus = newConsentValue.Status;
        return policy;
    }
}
