using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>An analytics back end that takes the kit's events as they are. Main thread only.</summary>
public abstract class AnalyticsBase : IBridgeService
{
    /// <param name="onInitialized">To be called once, on any thread, when the back end is ready.</param>
    public abstract void Initialize(Action onInitialized);

    /// <summary>Events may arrive before <see cref="Initialize"/>.</summary>
    public abstract void TrackEvent(AnalyticsEvent analyticsEvent);

    public virtual void TrackErrorEvent(ErrorSeverity severity, string message) { }

    public virtual void TrackAdRevenue(AdRevenueData data) { }

    public virtual void OnApplicationPause(bool isPaused) { }

    public virtual void ValidateIntegration() { }

    public virtual void SetUserIsAboveRequiredAge(bool isGranted) { }

    public virtual void SetTermsAndConditionsAcceptance(bool isGranted) { }

    public virtual void SetAnalyticsTrackingConsentGranted(bool isGranted) { }

    public virtual void SetTailoredAdsConsentGranted(bool isGranted) { }
}
