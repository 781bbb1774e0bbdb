using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads;

/// <summary>
/// Tries each unit in turn, then the last one a few more times. After too many such passes in a row it gives up for
/// the rest of the run, unless a newer config allows more.
/// </summary>
public sealed class AdWaterfall<T>(Func<string, Task<bool>> adLoader, IConfigHandle<T> configHandle) : IAdWaterfall
    where T : AdWaterfallConfig
{
    private readonly Func<string, Task<bool>> _adLoader = adLoader ?? throw new ArgumentNullException(nameof(adLoader));
    private int _adLoadInProgress;

    public int FailedWaterfallAttempts { get; private set; }

    public bool IsInProgress => _adLoadInProgress > 0;

    public async Task<AdPlacementConfig?> LoadAd(CancellationToken token)
    {
        configHandle.UpdateConfig();
        _adLoadInProgress++;
        try
        {
            AdPlacementConfig? loaded = null;
            for (int pass = 0; loaded == null && pass < configHandle.Config.MaxWaterfallAttempts && !HasGivenUp; pass++)
                loaded = await RunWaterfallAdLoadOnce(token);

            return loaded;
        }
        finally
        {
            _adLoadInProgress--;
        }
    }

    /// <summary>
    /// Whether every pass from now on returns nothing at once. The passes that a config allows can run into the
    /// millions, and are then not run one by one on the main thread.
    /// </summary>
    private bool HasGivenUp => FailedWaterfallAttempts >= configHandle.Config.MaxWaterfallAttempts;

    private async Task<AdPlacementConfig?> RunWaterfallAdLoadOnce(CancellationToken token)
    {
        if (HasGivenUp)
            return null;

        // The catalog keeps out the holes that a live list of units may have. Without a unit, this pass and every one
        // after it fails at once, and they are counted together.
        var config = configHandle.Config;
        if (config.Ads is not { Length: > 0 } ads)
        {
            FailedWaterfallAttempts = config.MaxWaterfallAttempts;
            return null;
        }

        var loaded = await GetFirstAdConfigThatLoads(ads, config, token);
        FailedWaterfallAttempts = loaded == null ? FailedWaterfallAttempts + 1 : 0;
        return loaded;
    }

    private async Task<AdPlacementConfig?> GetFirstAdConfigThatLoads(
        AdPlacementConfig[] ads, T config, CancellationToken token)
    {
        foreach (var ad in ads)
        {
            if (await _adLoader(ad.AdUnitId))
                return ad;
        }

        var last = ads[^1];
        for (int attempt = 0; attempt < config.ExtraLoadAttempts; attempt++)
        {
            int milliseconds = Math.Max(0, (int)config.ExtraLoadDelay.GetExponentialGrowth(attempt));
            await Clock.Delay(TimeSpan.FromMilliseconds(milliseconds), token);
            if (await _adLoader(last.AdUnitId))
                return last;
        }

        return null;
    }
}
