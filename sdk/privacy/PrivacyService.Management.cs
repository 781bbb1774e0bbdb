/*
 * Lets a new ads answer change the existing policies without running the flow again.
 * InitializeAsync loads the management provider and then applies the provider's last answer to the
 * stored policies. Later the window asks again, and the new answer goes through the same update,
 * followed by the event and the record.
 */
namespace Vorn.Sdk.Privacy;

// The window in which the player changes their mind about tailored ads.
public sealed partial class PrivacyService
{
    /// <summary>Null until a provider has loaded its requirement.</summary>
    private IAdsTailoringManagementProvider? _managementProvider;

    public bool IsAdsTailoringConsentManagementRequired => _managementProvider is { IsManagementAvailable: true };

    /// <summary>
    /// Check IsAdsTailoringConsentManagementRequired first, or the task fails. If the window fails
    /// or leaves no trait, the policies stay as they are, with no event and no write.
    /// </summary>
    public async Task ShowAdsTailoringConsentManagementWindowAsync()
    {
        if (_managementProvider is not { IsManagementAvailable: true } provider)
            throw new InvalidOperationException("Ads tailoring consent management is not required.");

        _metrics.RecordConsentManagementOpened();
        if (await AskAgain(provider) is not { } consent)
            return;

        UpdatePoliciesAfterConsentManagement(consent);
        InvokePoliciesUpdated();
        await WriteRecord();
    }

    private async Task InitializeConsentManagementProvider()
    {
        var provider = _providers.OfType<IUserTraitProvider<AdsTailoringConsentTrait>>().FirstOrDefault();
        if (provider is not IAdsTailoringManagementProvider managementProvider)
            return;

        try
        {
            await managementProvider.LoadManagementRequirementAsync();
            // Assigned only after loading succeeded, so a failure makes management read as not
            // required.
            _managementProvider = managementProvider;
        }
        catch (Exception exception)
        {
            _logger.LogError("Failed to initialize IAdsTailoringManagementProvider", exception);
        }
    }

    // A change of mind whose record could not be written would otherwise be undone at the next launch.
    private async Task CatchUpWithLastAnswer()
    {
        if (_managementProvider is not { IsManagementAvailable: true, UserTrait: { } answer })
            return;

        // Compared as text taken before the update, since a resolver may change its policy in
        // place and return the same object. The record is written only if something differs.
        string before = PrivacyRecord.Serialize(Snapshot());
        UpdatePoliciesAfterConsentManagement(answer);
        if (PrivacyRecord.Serialize(Snapshot()) != before)
            await WriteRecord();
    }

    private async Task<AdsTailoringConsentTrait?> AskAgain(IAdsTailoringManagementProvider provider)
    {
        try
        {
            await provider.ShowManagementWindowAsync();
            return provider.UserTrait;
        }
        catch (Exception exception)
        {
            _logger.LogError("Exception while showing management window", exception);
            return null;
        }
    }

    private void UpdatePoliciesAfterConsentManagement(AdsTailoringConsentTrait consent)
    {
        foreach (var resolver in _policyResolvers)
        {
            // The index is -1 for a resolver whose policy is missing, and that one is skipped. The
            // result is put back into the list because it may be a new object.
            int index = _resolvedPolicies.FindIndex(policy => policy.GetType() == resolver.PolicyType);
            if (index >= 0 && resolver is ISupportsAdsTailoringManagement management)
                _resolvedPolicies[index] = management.UpdatePolicy(_resolvedPolicies[index], consent);
        }
    }
}
