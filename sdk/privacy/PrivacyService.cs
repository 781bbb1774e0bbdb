/*
 * Holds the state that the flow and the consent window share: the resolved policies, the first-run
 * flag and the ready flag. Callers await InitializeAsync first, which makes the policies ready if
 * the stored ones suffice. Otherwise they stay unready until RunFlowIfNeededAsync has resolved new
 * ones. Changes are announced through PoliciesUpdated and saved as a snapshot.
 */
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Privacy;

/// <summary>
/// Keeps the policies in force. It takes them from the privacy record, and runs the flow (collect the player's
/// traits, resolve every policy from them) when the record does not have them all. Main thread only.
/// </summary>
public sealed partial class PrivacyService : IPrivacyService
{
    private readonly List<IUserTraitProvider<IUserTrait>> _providers;
    private readonly List<IPolicyResolver> _policyResolvers;
    private readonly ILogger _logger;
    private readonly PrivacyServiceMetrics _metrics;
    private readonly PrivacyRecord _record;
    /// <summary>
    /// Matched to resolvers by exact runtime type, and replaced as a whole by each flow.
    /// </summary>
    private List<IPolicy> _resolvedPolicies = [];
    private bool _firstRunCompleted;

    public PrivacyService(
        IConfigService configService, ILogger logger, IFileSystem fileSystem, IMetricRecorderFactory recorders)
        : this(
            PrivacyPlugins.CreateUserTraitProviders(configService, logger),
            PrivacyPlugins.CreatePolicyResolvers(logger),
            logger,
            fileSystem,
            recorders)
    {
    }

    public PrivacyService(
        IEnumerable<IUserTraitProvider<IUserTrait>> userTraitProviders,
        IEnumerable<IPolicyResolver> policyResolvers,
        ILogger logger,
        IFileSystem fileSystem,
        IMetricRecorderFactory recorders)
    {
        // Copying runs the lazy sequences once, so the same provider and resolver objects serve
        // for the life of the service.
        _providers = [.. userTraitProviders];
        _policyResolvers = [.. policyResolvers];
        _logger = logger;
        _metrics = new PrivacyServiceMetrics(recorders);
        _record = new PrivacyRecord(fileSystem, _metrics, logger);
    }

    public event Action? PoliciesUpdated;

    public bool ArePoliciesReady { get; private set; }

    /// <summary>
    /// Returns the first policy that fits TPolicy, so ask for the concrete type. It also throws for
    /// a policy that could not be resolved or created.
    /// </summary>
    public TPolicy Get<TPolicy>()
        where TPolicy : IPolicy
    {
        if (!ArePoliciesReady)
            throw new InvalidOperationException("Policies are not ready.");

        foreach (var policy in _resolvedPolicies)
        {
            if (policy is TPolicy wanted)
                return wanted;
        }

        throw new ArgumentOutOfRangeException(
            nameof(TPolicy), $"Cannot find policy of type {typeof(TPolicy).FullName}.");
    }

    public async Task InitializeAsync()
    {
        var stored = await _record.GetPrivacyDataFromDisk();
        // Stored policies that no longer have a resolver are left out, and so disappear from the
        // record at its next write.
        _resolvedPolicies = [.. stored.Policies.Where(HasResolver)];
        _firstRunCompleted = stored.FirstRunCompleted;
        // Runs before the early return, so that the management window is known even when the flow
        // still has to run.
        await InitializeConsentManagementProvider();
        if (ShouldRunFlow() != null)
            return;

        // Comes before the ready flag and the event, so that the first listeners already see the
        // player's last answer.
        await CatchUpWithLastAnswer();
        ArePoliciesReady = true;
        InvokePoliciesUpdated();
    }

    /// <summary>
    /// A null entry has no type to match, so it is filtered out as well.
    /// </summary>
    private bool HasResolver(IPolicy? policy) =>
        _policyResolvers.Exists(resolver => resolver.PolicyType == policy?.GetType());

    private void InvokePoliciesUpdated() => _logger.Guard(PoliciesUpdated, "Error invoking PoliciesUpdated");

    private SerializedPrivacyData Snapshot() => new(_resolvedPolicies, _firstRunCompleted);

    private Task WriteRecord() => _record.WritePrivacyDataToDisk(Snapshot());
}
