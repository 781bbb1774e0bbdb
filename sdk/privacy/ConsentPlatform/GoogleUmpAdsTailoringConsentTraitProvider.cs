using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;

namespace Vorn.Sdk.GoogleUmp;

/// <summary>
/// The consent to tailored ads, from the consent platform. A child is denied without being asked, and a player
/// in a region that needs no consent is granted; anybody else is shown the form, once.
/// </summary>
public sealed class GoogleUmpAdsTailoringConsentTraitProvider : IAdsTailoringManagementProvider
{
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromSeconds(5);

    private readonly ILogger _logger = LoggerFactory.Create(typeof(GoogleUmpAdsTailoringConsentTraitProvider));
    private readonly GoogleUmpMetrics _metrics = new(IMetricRecorderFactory.Default);
    private readonly RequirementCache _cache;
    private readonly IGoogleUmpPlatform _platform;
    private bool _managementRequirementRequestedThisSession;

    // On the steady clock: a date set back after an attempt would hold the next one off for as long as it went back.
    private long? _lastInitializationAttempt;

    public GoogleUmpAdsTailoringConsentTraitProvider()
    {
        _cache = new RequirementCache(new DefaultFileSystem(_logger), _logger);
        var configHandle = Config.GetHandle<GoogleUmpConfig>().AdoptingUpdates();
        _platform = new GoogleUpmAndroid(Kit.Options.ConsentPlatform, _metrics, configHandle);
    }

    public AdsTailoringConsentTrait? UserTrait { get; private set; }

    public bool IsManagementAvailable { get; private set; }

    private bool IsTooSoonToTryAgain =>
        _lastInitializationAttempt is { } last && Clock.Provider.GetElapsedTime(last) < PauseBetweenAttempts;

    public async Task FetchUserTraitAsync(IFlowContext context)
    {
        if (context.IsTooYoungFor<AdsTailoringConsentTrait>(_logger))
        {
            UserTrait = new AdsTailoringConsentTrait(AdsTailoringConsentStatus.Denied);
            IsManagementAvailable = false;
            await _cache.Write(IsManagementAvailable);
            return;
        }

        await InitializePlatformIfNeeded();
        if (_platform.GetConsentCollectionRequirement() == ConsentRequirement.NotRequired)
        {
            UserTrait = new AdsTailoringConsentTrait(AdsTailoringConsentStatus.Granted);
            _metrics.RecordRegionConsentCollectionNotRequired();
            return;
        }

        if (!_platform.HasCollectedConsent())
            await _platform.CollectConsent();

        UserTrait = new AdsTailoringConsentTrait(ProcessTcfConsents());
        await RequestAndCacheConsentManagementRequirement();
    }

    public async Task LoadManagementRequirementAsync()
    {
        if (await _cache.Read() is { } isRequired)
        {
            IsManagementAvailable = isRequired;
            if (isRequired)
                StartInitializingPlatformIfNeeded().Detach();
        }
        else
        {
            await InitializePlatformIfNeeded();
            await RequestAndCacheConsentManagementRequirement();
        }

        if (IsManagementAvailable)
            ReadLastAnswer();
    }

    public async Task ShowManagementWindowAsync()
    {
        await InitializePlatformIfNeeded();
        await _platform.OpenConsentManagement();
        UserTrait = new AdsTailoringConsentTrait(ProcessTcfConsents());
    }

    // The platform keeps the last answer, which the stored policies may have missed. Without it, they stand.
    private void ReadLastAnswer()
    {
        try
        {
            if (_platform.HasCollectedConsent())
                UserTrait = new AdsTailoringConsentTrait(ProcessTcfConsents());
        }
        catch (Exception exception)
        {
            _logger.LogWarning($"Failed to read the stored consent:\n{exception}");
        }
    }

    private AdsTailoringConsentStatus ProcessTcfConsents() => _platform.GetVendorConsents() switch
    {
        null => AdsTailoringConsentStatus.Unavailable,
        var purposes when purposes.Contains('1') => AdsTailoringConsentStatus.Granted,
        _ => AdsTailoringConsentStatus.Denied,
    };

    private async Task InitializePlatformIfNeeded()
    {
        if (_platform.Initialized || IsTooSoonToTryAgain)
            return;

        await _platform.Initialize();
        _lastInitializationAttempt = Clock.Provider.GetTimestamp();
    }

    // Ahead of need, so that the window opens without a wait.
    private async Task StartInitializingPlatformIfNeeded()
    {
        try
        {
            await InitializePlatformIfNeeded();
        }
        catch (Exception exception)
        {
            _logger.LogError("Failed to initialize platform.", exception);
        }
    }

    private async Task RequestAndCacheConsentManagementRequirement()
    {
        if (_managementRequirementRequestedThisSession)
            return;

        // The answer of a platform that is not up to date serves for now, but is not worth keeping.
        IsManagementAvailable = _platform.IsConsentManagementRequired();
        if (!_platform.Initialized)
            return;

        await _cache.Write(IsManagementAvailable);
        _managementRequirementRequestedThisSession = true;
    }
}
