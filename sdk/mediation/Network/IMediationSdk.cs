namespace Vorn.Sdk.MediationMax;

/// <summary>
/// The outside service that finds ads and puts them on the screen. Its callbacks come on the main thread, and never
/// inside the call that caused them.
/// </summary>
public interface IMediationSdk
{
    event Action? Initialized;

    IMediatedFullScreenAds Rewarded { get; }

    IMediatedFullScreenAds Interstitials { get; }

    IMediatedBanners Banners { get; }

    /// <summary>Whether ads may be tailored to the user.</summary>
    void SetUserConsent(bool hasConsent);

    void SetUserId(string userId);

    void SetExtraParameter(string key, string value);

    void Start(IReadOnlyList<string> adUnitIds);
}
