namespace Vorn.Sdk.Privacy;

/// <summary>Grants tailored ads without asking, for a build that has no consent platform.</summary>
public sealed class FallbackAdsTailoringConsentProvider : IUserTraitProvider<AdsTailoringConsentTrait>
{
    public AdsTailoringConsentTrait UserTrait { get; } = new(AdsTailoringConsentStatus.Granted);

    public Task FetchUserTraitAsync(IFlowContext context) => Task.CompletedTask;
}
