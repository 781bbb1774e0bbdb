using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.MediationMax;

/// <summary>What the mediation layer needs of the kit's analytics.</summary>
public interface IExternalAnalytics
{
    /// <summary>Raised when the custom data of banners must be made anew.</summary>
    event Action? CustomBannerDataInvalidated;

    string UserId { get; }

    Task Initialize();

    void TrackEvent(AnalyticsEvent analyticsEvent);

    string GetCustomFullScreenAdDataFor(string adUnitId, string? adPlacementName);

    string GetCustomBannerDataFor(string adUnitId, string? placementName);
}
