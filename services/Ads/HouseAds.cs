using Vorn.Sdk.MediationMax;
using Vorn.Sdk.MediationMax.Amazon;

namespace Tillhaven.Services;

/// <summary>
/// The auction behind any house ad. It fills unless told not to, and a header bid sets the price: a unit keeps its bid,
/// as a real service keeps any local parameter, until the bidder answers anew. A full-screen unit is bid for once.
/// </summary>
internal abstract class HouseAds(HouseMediation mediation) : IMediatedAds
{
    private const string NetworkName = "House";
    private const int NoFillCode = 204;
    private const int LatencyMilliseconds = 100;

    private readonly Dictionary<string, Bid> _bids = [];

    public event Action<string, MediatedAd>? Loaded;

    public event Action<string, MediationError>? LoadFailed;

    public event Action<string, MediatedAd>? Clicked;

    protected HouseMediation Mediation => mediation;

    /// <summary>These switch off retries and fixed sizes, and house ads have neither.</summary>
    public void SetExtraParameter(string adUnitId, string key, string value) { }

    public void SetLocalExtraParameter(string adUnitId, string key, object value)
    {
        if (value is Bid bid)
            _bids[adUnitId] = bid;
        else if (value is BidError)
            _bids.Remove(adUnitId);
    }

    protected void RaiseClicked(MediatedAd ad) => Clicked?.Invoke(ad.AdUnitId, ad);

    /// <param name="keep">Takes the winning ad, before anybody hears of it.</param>
    protected async Task HoldAuction(string adUnitId, Action<MediatedAd> keep)
    {
        await Clock.Delay(TimeSpan.FromMilliseconds(LatencyMilliseconds));
        var bid = _bids.GetValueOrDefault(adUnitId);
        if (!mediation.HasStarted || mediation.Outcome == AdOutcome.NoFill)
        {
            var error = new MediationError(NoFillCode, "No ad is available.");
            LoadFailed?.Invoke(adUnitId, error with { Waterfall = Report(NetworkLoadState.Failed, error) });
            return;
        }

        var ad = new MediatedAd(adUnitId)
        {
            NetworkName = NetworkName,
            Revenue = bid?.Price ?? 0,
            RevenuePrecision = bid == null ? "publisher_defined" : "exact",
            Waterfall = Report(NetworkLoadState.Loaded),
        };
        keep(ad);
        Loaded?.Invoke(adUnitId, ad);
    }

    private static AuctionReport Report(NetworkLoadState state, MediationError? error = null) =>
        new(NetworkName, TestName: null, LatencyMilliseconds, [new(NetworkName, state, LatencyMilliseconds, error)]);
}
