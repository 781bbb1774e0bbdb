/*
 * Sends revenue, pause, validation and consent calls straight to the wrapped service, and leaves
 * Initialize and TrackEvent to the subclass. Error events are not passed on here, because
 * IBridgeService has no call for them; a subclass that does not override TrackErrorEvent drops
 * them.
 */
namespace VornGames.Velkor;

/// <summary>Stands in front of a back end, and passes on unchanged all that is not an event.</summary>
internal abstract class AnalyticsWrapper(IBridgeService wrapped) : AnalyticsBase
{
    public override void TrackAdRevenue(AdRevenueData data) => wrapped.TrackAdRevenue(data);

    public override void OnApplicationPause(bool isPaused) => wrapped.OnApplicationPause(isPaused);

    public override void ValidateIntegration() => wrapped.ValidateIntegration();

    public override void SetUserIsAboveRequiredAge(bool isGranted) => wrapped.SetUserIsAboveRequiredAge(isGranted);

    public override void SetTermsAndConditionsAcceptance(bool isGranted) =>
        wrapped.SetTermsAndConditionsAcceptance(isGranted);

    public override void SetAnalyticsTrackingConsentGranted(bool isGranted) =>
        wrapped.SetAnalyticsTrackingConsentGranted(isGranted);

    public override void SetTailoredAdsConsentGranted(bool isGranted) =>
        wrapped.SetTailoredAdsConsentGranted(isGranted);

    /// <summary>
    /// Text built from the wrapper thus names the back end behind it.
    /// </summary>
    public override string? ToString() => wrapped.ToString();
}
