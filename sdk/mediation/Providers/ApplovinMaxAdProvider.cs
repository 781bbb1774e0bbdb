using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>How any kind of ad is loaded through the mediation service, past the monitors.</summary>
public abstract class ApplovinMaxAdProvider(
    IMediatedAds ads,
    IAdMonitorBundle monitors,
    ILogger logger,
    IMaxInitializer maxInitializer,
    AdAnalytics analyticsController)
{
    private Action<string, bool>? _loadEnded;

    public event Action<IAdInfo>? AdLoaded;

    public event Action<IAdInfo>? AdLoadFailed;

    public event Action<IAdInfo>? AdClicked;

    protected ILogger Logger => logger;

    protected AdAnalytics AnalyticsController => analyticsController;

    public async Task InitializeAsync()
    {
        ads.Clicked += (adUnitId, ad) => EventSafeInvoker.SafeInvoke(AdClicked, NoteClick(adUnitId, ad), logger);
        ads.Loaded += OnAdLoadedEvent;
        ads.LoadFailed += OnAdLoadFailedEvent;
        Subscribe();
        await monitors.Initialize();
        await analyticsController.Initialize();
        await maxInitializer.Initialize();
    }

    protected abstract void Subscribe();

    /// <returns>The ad as the click's event describes it.</returns>
    protected abstract IAdInfo NoteClick(string adUnitId, MediatedAd ad);

    /// <summary>The kit's waterfall does the retrying.</summary>
    protected void DisableAutoRetries(string adUnitId) =>
        ads.SetExtraParameter(adUnitId, "disable_auto_retries", "true");

    /// <param name="tryLoadAd">Asks the service for the ad, and tells whether it could.</param>
    protected async Task<bool> LoadAsync(string adUnitId, Func<Task<bool>> tryLoadAd)
    {
        bool isLoaded = await DoLoadAsync(adUnitId, tryLoadAd);
        if (!isLoaded)
            monitors.AdLoadConsumed(adUnitId);

        EventSafeInvoker.SafeInvoke(isLoaded ? AdLoaded : AdLoadFailed, new AdInfo(adUnitId), logger);
        return isLoaded;
    }

    private async Task<bool> DoLoadAsync(string adUnitId, Func<Task<bool>> tryLoadAd)
    {
        var answer = new TaskCompletionSource<bool>();
        _loadEnded += OnLoadEnded;
        try
        {
            return await tryLoadAd() && await answer.Task && await monitors.ValidateAdLoadAsync(adUnitId);
        }
        finally
        {
            _loadEnded -= OnLoadEnded;
        }

        // Every waiting load hears every answer of its kind of ad, and another unit's answer says nothing of this one.
        void OnLoadEnded(string endedUnitId, bool isLoaded)
        {
            if (endedUnitId == adUnitId)
                answer.TrySetResult(isLoaded);
        }
    }

    private void OnAdLoadedEvent(string adUnitId, MediatedAd ad)
    {
        analyticsController.RegisterAdLoaded(adUnitId, ad);
        _loadEnded?.Invoke(adUnitId, true);
    }

    private void OnAdLoadFailedEvent(string adUnitId, MediationError error)
    {
        analyticsController.RegisterAdLoadFailed(adUnitId, error);
        _loadEnded?.Invoke(adUnitId, false);
    }
}
