/*
 * Passes activations, completed levels and ad revenue to one ConsentingRecorder. Initialize starts
 * it, publishes this object through TrackingManager, records an activation and only then calls
 * back, so the callback finds all of that done.
 */
using Tillhaven.Framework;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Tillhaven.Services;

/// <summary>Stands in for a social network's app events: it records activations, won levels and ad revenue.</summary>
public sealed class RecordedSocialNetwork : AnalyticsBase, ISocialNetworkEvents
{
    private readonly ConsentingRecorder<FacebookAnalyticsPolicy> _recorder =
        new("social", policy => policy is { IsInitializationAllowed: true, IsAutoLogAppEventsEnabled: true });

    public bool IsInitialized => _recorder.IsStarted;

    public override void Initialize(Action onInitialized)
    {
        _recorder.Start();
        TrackingManager.SocialNetwork = this;
        ActivateApp();
        onInitialized();
    }

    public void ActivateApp() => _recorder.Record("app", "activate_app");

    public override void TrackEvent(AnalyticsEvent analyticsEvent)
    {
        // Any other event is dropped without a record. The level's id goes in as the record's
        // value.
        if (analyticsEvent is LevelCompleted level)
            _recorder.Record("app", "achieved_level", level.LevelId);
    }

    public override void TrackAdRevenue(AdRevenueData data) => _recorder.RecordRevenue(data);
}
