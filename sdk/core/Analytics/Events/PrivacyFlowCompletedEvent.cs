using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor.Privacy;

/// <summary>The privacy policies have been resolved anew.</summary>
public sealed class PrivacyFlowCompletedEvent() : AnalyticsEvent("privacy_flow_event")
{
    public override string EventName => "privacy_flow_completed";
}
