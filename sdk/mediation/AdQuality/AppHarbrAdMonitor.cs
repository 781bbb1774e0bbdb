using Vorn.Sdk.Configuration;
using VornGames.Velkor;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Has one kind of ad watched by the ad-quality service, and holds each load until its verdict.</summary>
public abstract class AppHarbrAdMonitor(string adType)
{
    private readonly Dictionary<string, TaskCompletionSource<bool>> _analyzedAds = [];
    private bool _canMonitor;

    /// <summary>In a build without the service the monitor cannot be made, and is left out.</summary>
    protected IAdQualitySdk Sdk { get; } =
        Kit.Options.AdQualitySdk ?? throw new InvalidOperationException("There is no ad-quality service.");

    // Named for the concrete monitor, so it can only be made once the object exists.
    private ILogger Logger => field ??= LoggerFactory.Create(this);

    public async Task Initialize()
    {
        var config = Config.GetHandle<AppHarbrSdkConfig>().Config;
        if (!AppHarbrInitializer.Initialized)
            await AppHarbrInitializer.Initialize(Sdk);

        _canMonitor = AppHarbrInitializer.InitializedSuccessfully && IsSwitchedOn(config);
        if (!_canMonitor)
            return;

        Sdk.AdAnalyzed += OnAdAnalyzed;
        Sdk.AdBlocked += OnAdBlocked;
    }

    /// <summary>Fails when the verdict is overdue, which the caller takes for no objection.</summary>
    public Task<bool> ValidateAdLoadAsync(string adUnitId) => _analyzedAds.TryGetValue(adUnitId, out var verdict)
        ? verdict.Task.WaitInForeground(AppHarbrInitializer.Patience)
        : Task.FromResult(true);

    public bool ValidateAdCanShow(string adUnitId)
    {
        if (!_canMonitor || !Sdk.IsBlocked(adUnitId))
            return true;

        ReportBlock(adUnitId);
        return false;
    }

    protected abstract bool IsSwitchedOn(AppHarbrSdkConfig config);

    /// <param name="watch">Asks the service to watch the unit, which is needed for its first load only.</param>
    protected Task ExpectVerdict(string adUnitId, Action watch)
    {
        if (_canMonitor)
            Logger.Guard(Expect, $"Exception trying to Watch{adType}.");

        return Task.CompletedTask;

        void Expect()
        {
            if (!_analyzedAds.ContainsKey(adUnitId))
                watch();

            _analyzedAds[adUnitId] = new TaskCompletionSource<bool>();
        }
    }

    protected void DropVerdict(string adUnitId) => _analyzedAds.Remove(adUnitId);

    private void OnAdAnalyzed(string adUnitId) => _analyzedAds.GetValueOrDefault(adUnitId)?.TrySetResult(true);

    private void OnAdBlocked(string adUnitId)
    {
        if (!_analyzedAds.TryGetValue(adUnitId, out var verdict))
            return;

        verdict.TrySetResult(false);
        ReportBlock(adUnitId);
    }

    private void ReportBlock(string adUnitId) =>
        AnalyticsEventTracker.TrackEvent(new AppHarbrAdBlockedEvent(adUnitId, adType));
}
