using Vorn.Sdk.MediationMax.Amazon;

namespace Tillhaven.Services;

/// <summary>The header-bidding service of a desktop run. It always answers, with a token bid or an error.</summary>
public sealed class HouseBidder : IHeaderBiddingSdk
{
    private static readonly Bid ForBanners = new(Price: 0.001);
    private static readonly Bid ForVideos = new(Price: 0.01);

    private bool _hasStarted;

    public void Start(string appId, bool isTestMode) => _hasStarted = true;

    public void Load(BidRequest request, Action<Bid> onSuccess, Action<BidError> onFailure) => MainThread.Post(() =>
    {
        if (!_hasStarted)
            onFailure(new BidError("The bidder was not started."));
        else if (!Application.Host.IsOnline)
            onFailure(new BidError("There is no network."));
        else
            onSuccess(request is VideoBidRequest ? ForVideos : ForBanners);
    });
}
