/*
 * Lets an IAnalytics serve as an AnalyticsBase: each event picks its own plain call in
 * TrackThroughIAnalytics, by default a design event made of a name and one number.
 */
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>Gives a plain back end every event in its plain form.</summary>
internal sealed class AnalyticsInterfaceForwarder(IAnalytics implementer) : AnalyticsWrapper(implementer)
{
    public override void Initialize(Action onInitialized) => implementer.Initialize(onInitialized);

    public override void TrackEvent(AnalyticsEvent analyticsEvent) =>
        analyticsEvent.TrackThroughIAnalytics(implementer);

    public override void TrackErrorEvent(ErrorSeverity severity, string message) =>
        implementer.TrackErrorEvent(severity, message);
}
