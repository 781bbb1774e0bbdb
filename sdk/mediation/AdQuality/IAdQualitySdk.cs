namespace Vorn.Sdk.AppHarbrMax;

/// <summary>The outside service that inspects loaded ads, and blocks the harmful ones.</summary>
public interface IAdQualitySdk
{
    /// <summary>Raised with what went wrong, or null.</summary>
    event Action<string?>? InitializationCompleted;

    /// <summary>Raised with the unit whose new ad was found harmless.</summary>
    event Action<string>? AdAnalyzed;

    /// <summary>Raised with the unit whose ad must not be shown.</summary>
    event Action<string>? AdBlocked;

    void Start(AdQualityOptions options);

    void WatchBanner(string adUnitId, string? positionName);

    void WatchInterstitial(string adUnitId);

    void WatchRewarded(string adUnitId);

    void UnwatchBanner(string adUnitId);

    /// <summary>Whether a full-screen ad has been blocked since it loaded.</summary>
    bool IsBlocked(string adUnitId);
}

/// <summary>What the ad-quality service starts with. Not a record, whose text form would show the keys.</summary>
public sealed class AdQualityOptions
{
    public required string AndroidApiKey { get; init; }

    public required string IosApiKey { get; init; }

    public bool IsDebug { get; init; }
}
