namespace Vorn.Sdk.Privacy;

/// <summary>A resolver whose policy follows the player's change of mind about tailored ads.</summary>
public interface ISupportsAdsTailoringManagement
{
    /// <returns>The policy to keep, which may be the same object.</returns>
    IPolicy UpdatePolicy(IPolicy policy, AdsTailoringConsentTrait newConsentValue);
}

/// <summary>The typed form, which is the one to implement.</summary>
public interface ISupportsAdsTailoringManagement<T> : ISupportsAdsTailoringManagement
    where T : IPolicy
{
    T UpdatePolicy(T policy, AdsTailoringConsentTrait newConsentValue);

    IPolicy ISupportsAdsTailoringManagement.UpdatePolicy(IPolicy policy, AdsTailoringConsentTrait newConsentValue) =>
        UpdatePolicy((T)policy, newConsentValue);
}
