using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>The one way from any thread to every back end. Delivery is on the main thread.</summary>
public static class AnalyticsEventTracker
{
    /// <summary>Raised after the back ends have had the event, and also while there are none yet.</summary>
    public static event Action<AnalyticsEvent> EventTracked
    {
        add => PerRun<State>.Value.EventTracked += value;
        remove => PerRun<State>.Value.EventTracked -= value;
    }

    public static EventId TrackEvent(AnalyticsEvent analyticsEvent)
    {
        ThreadUtils.RunOnMainThreadCurrentOrForget(() => DoTrackEvent(analyticsEvent));
        return analyticsEvent.EventId;
    }

    public static void TrackAdRevenue(AdRevenueData data) => ThreadUtils.RunOnMainThreadCurrentOrForget(() =>
    {
        foreach (var service in VornBridgeServices.All)
            service.TrackAdRevenue(data);
    });

    private static void DoTrackEvent(AnalyticsEvent analyticsEvent)
    {
        foreach (var service in VornBridgeServices.Analytics)
            service.TrackEvent(analyticsEvent);

        PerRun<State>.Value.EventTracked?.Invoke(analyticsEvent);
    }

    private sealed class State
    {
        public Action<AnalyticsEvent>? EventTracked;
    }
}
