/*
 * Listens to the mediation's three ad formats and answers a load of a watched unit with either
 * AdBlocked or AdAnalyzed. The Watch methods fill one shared set of unit ids and the console
 * command fills another, which IsBlocked reads. Start has to run before loads can be judged.
 */
using Vorn.Sdk.AppHarbrMax;
using Vorn.Sdk.MediationMax;

namespace Tillhaven.Services;

/// <summary>
/// The ad-quality service of a desktop run. It judges every load of a watched unit, and finds fault only with the
/// units that the console names.
/// </summary>
public sealed class HouseAdQuality(IMediationSdk mediation) : IAdQualitySdk
{
    private readonly HashSet<string> _watched = [];
    private readonly HashSet<string> _blocked = [];

    public event Action<string?>? InitializationCompleted;

    public event Action<string>? AdAnalyzed;

    public event Action<string>? AdBlocked;

    /// <summary>
    /// Call it once: a second call would subscribe Judge again, and one load would bring two
    /// verdicts.
    /// </summary>
    public void Start(AdQualityOptions options)
    {
        DevConsole.Register(this);
        mediation.Rewarded.Loaded += Judge;
        mediation.Interstitials.Loaded += Judge;
        mediation.Banners.Loaded += Judge;
        MainThread.Post(() => InitializationCompleted?.Invoke(null));
    }

    public void WatchBanner(string adUnitId, string? positionName) => _watched.Add(adUnitId);

    public void WatchInterstitial(string adUnitId) => _watched.Add(adUnitId);

    public void WatchRewarded(string adUnitId) => _watched.Add(adUnitId);

    public void UnwatchBanner(string adUnitId) => _watched.Remove(adUnitId);

    public bool IsBlocked(string adUnitId) => _blocked.Contains(adUnitId);

    [Command("Has the ad-quality service block an ad unit's ads, the loaded one included.")]
    public void BlockAdUnit(string adUnitId) => _blocked.Add(adUnitId);

    private void Judge(string adUnitId, MediatedAd ad)
    {
        // Watching is checked when the ad loads, but blocking when the posted action runs, so a
        // block made in between still counts.
        if (_watched.Contains(adUnitId))
            MainThread.Post(() => (IsBlocked(adUnitId) ? AdBlocked : AdAnalyzed)?.Invoke(adUnitId));
    }
}
