namespace Vorn.Sdk.Ads;

/// <summary>The rules for one kind of ad.</summary>
public sealed record AdPolicyGroup(
    FeatureTogglePolicy FeatureTogglePolicy,
    IReadOnlyList<IAdPolicy> CanShowPolicies,
    IReadOnlyList<IAdPolicy> CanPreloadPolicies);
