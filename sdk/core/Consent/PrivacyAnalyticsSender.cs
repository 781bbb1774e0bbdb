using Vorn.Sdk.Privacy;

namespace VornGames.Velkor.Privacy;

/// <summary>Tracks an event each time that the policies are updated.</summary>
internal sealed class PrivacyAnalyticsSender(IPrivacyService privacy)
{
    public void Initialize() =>
        privacy.PoliciesUpdated += () => AnalyticsEventTracker.TrackEvent(new PrivacyFlowCompletedEvent());
}
