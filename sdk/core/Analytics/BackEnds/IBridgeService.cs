namespace VornGames.Velkor;

/// <summary>What every analytics and attribution back end is told. Each heeds only what concerns it.</summary>
public interface IBridgeService
{
    void TrackAdRevenue(AdRevenueData data) { }

    void OnApplicationPause(bool isPaused) { }

    void ValidateIntegration() { }

    void SetUserIsAboveRequiredAge(bool isGranted) { }

    void SetTermsAndConditionsAcceptance(bool isGranted) { }

    void SetAnalyticsTrackingConsentGranted(bool isGranted) { }

    void SetTailoredAdsConsentGranted(bool isGranted) { }
}
