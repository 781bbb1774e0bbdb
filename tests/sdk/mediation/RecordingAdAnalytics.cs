/*
 * Collects the mediation layer's events in Tracked, in call order, and passes requests for custom
 * ad data to a real VornSdkAnalytics, so that tests see the text it would really produce.
 */
using Vorn.Sdk.MediationMax;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.Tests;

/// <summary>Keeps the mediation layer's events. Custom data is the kit's real one.</summary>
public sealed class RecordingAdAnalytics : IExternalAnalytics
{
    private readonly VornSdkAnalytics _real = new();

    /// <summary>
    /// The empty accessors meet the interface but keep no handler, so a subscriber is not called
    /// from here.
    /// </summary>
    public event Action? CustomBannerDataInvalidated { add { } remove { } }

    public List<AnalyticsEvent> Tracked { get; } = [];

    public string UserId => "player";

    public Task Initialize() => Task.CompletedTask;

    public void TrackEvent(AnalyticsEvent analyticsEvent) => Tracked.Add(analyticsEvent);

    public string GetCustomFullScreenAdDataFor(string adUnitId, string? adPlacementName) =>
        _real.GetCustomFullScreenAdDataFor(adUnitId, adPlacementName);

    public string GetCustomBannerDataFor(string adUnitId, string? placementName) =>
        _real.GetCustomBannerDataFor(adUnitId, placementName);
}
