namespace Vorn.Sdk.MediationMax.Amazon;

/// <summary>The outside service that bids for an ad before the mediation service holds its auction.</summary>
public interface IHeaderBiddingSdk
{
    /// <param name="isTestMode">Makes it log, and bid with test ads.</param>
    void Start(string appId, bool isTestMode);

    /// <summary>Asks for a bid. One of the two callbacks follows, on the main thread.</summary>
    void Load(BidRequest request, Action<Bid> onSuccess, Action<BidError> onFailure);
}
