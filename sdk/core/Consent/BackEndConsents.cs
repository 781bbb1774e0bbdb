/*
 * Gives each service in VornBridgeServices four yes-or-no answers, read from PrivacyService at the
 * time of the call.
 */
namespace VornGames.Velkor.Privacy;

/// <summary>Tells the attribution and analytics back ends what the player has granted.</summary>
internal static class BackEndConsents
{
    public static void Push()
    {
        foreach (var service in VornBridgeServices.All)
        {
            service.SetUserIsAboveRequiredAge(IsGranted(ConsentKind.AboveRequiredAge));
            service.SetTermsAndConditionsAcceptance(IsGranted(ConsentKind.TermsAndConditions));
            service.SetAnalyticsTrackingConsentGranted(IsGranted(ConsentKind.Tracking));
            service.SetTailoredAdsConsentGranted(IsGranted(ConsentKind.AdsTailoring));
        }
    }

    /// <summary>
    /// NotDetermined, Denied and Restricted all become false. GetConsentStatus answers age and
    /// terms from the tailored ads choice, so those three flags agree.
    /// </summary>
    private static bool IsGranted(ConsentKind kind) =>
        PrivacyService.Instance.GetConsentStatus(kind) == ConsentStatus.Granted;
}
