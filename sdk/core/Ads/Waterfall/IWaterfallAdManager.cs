namespace Vorn.Sdk.Ads;

/// <summary>An ad service that loads through a waterfall.</summary>
public interface IWaterfallAdManager
{
    /// <summary>The unit whose ad is loaded and not used up.</summary>
    AdPlacementConfig? LoadedAdConfig { get; }

    bool IsAdAvailable(out AdUnavailableReason reason);
}
