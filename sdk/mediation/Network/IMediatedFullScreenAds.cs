namespace Vorn.Sdk.MediationMax;

/// <summary>The mediation service's interstitials, or its rewarded videos.</summary>
public interface IMediatedFullScreenAds : IMediatedAds
{
    event Action<string, MediatedAd>? Displayed;

    event Action<string, MediationError, MediatedAd>? DisplayFailed;

    event Action<string, MediatedAd>? RevenuePaid;

    /// <summary>Never raised for an interstitial.</summary>
    event Action<string, MediatedReward, MediatedAd>? RewardReceived;

    event Action<string, MediatedAd>? Hidden;

    bool IsReady(string adUnitId);

    void Load(string adUnitId);

    void Show(string adUnitId, string? placement, string customData);
}
