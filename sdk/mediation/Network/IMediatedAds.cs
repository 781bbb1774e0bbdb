namespace Vorn.Sdk.MediationMax;

/// <summary>What the mediation service does for any kind of ad. A callback names the ad unit first.</summary>
public interface IMediatedAds
{
    event Action<string, MediatedAd>? Loaded;

    event Action<string, MediationError>? LoadFailed;

    event Action<string, MediatedAd>? Clicked;

    void SetExtraParameter(string adUnitId, string key, string value);

    /// <summary>Hands the unit's next auction an object, such as a bid.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object value);
}
