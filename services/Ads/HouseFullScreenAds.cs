/*
 * A load puts the auction's winner in _ready, and Show takes it out, claims the screen and posts
 * Open. The page's playback then raises Ended, and Close frees the screen and reports the reward
 * and the hiding. The screen flag lives in HouseMediation, so rewarded and interstitial ads
 * exclude one another.
 */
using Tillhaven.Content;
using Vorn.Sdk.MediationMax;

namespace Tillhaven.Services;

/// <summary>Rewarded videos or interstitials, as pages of our own. A unit holds one ad, and a show uses it.</summary>
internal sealed class HouseFullScreenAds(HouseMediation mediation, bool isRewarded)
    : HouseAds(mediation), IMediatedFullScreenAds
{
    private static readonly MediatedReward Reward = new("reward", Amount: 1);
    private static readonly MediationError CannotDisplay = new(Code: -1, "The ad could not be displayed.");

    private readonly Dictionary<string, MediatedAd> _ready = [];

    public event Action<string, MediatedAd>? Displayed;

    public event Action<string, MediationError, MediatedAd>? DisplayFailed;

    public event Action<string, MediatedAd>? RevenuePaid;

    public event Action<string, MediatedReward, MediatedAd>? RewardReceived;

    public event Action<string, MediatedAd>? Hidden;

    public bool IsReady(string adUnitId) => _ready.ContainsKey(adUnitId);

    public void Load(string adUnitId) => HoldAuction(adUnitId, ad => _ready[adUnitId] = ad).Detach();

    public void Show(string adUnitId, string? placement, string customData)
    {
        // The ad is used up even when the show then fails, so the unit must be loaded again.
        bool wasReady = _ready.Remove(adUnitId, out var loaded);
        var ad = (loaded ?? new MediatedAd(adUnitId)) with { Placement = placement };
        if (!wasReady || Mediation.IsScreenTaken || Mediation.Outcome == AdOutcome.Fail)
        {
            MainThread.Post(() => DisplayFailed?.Invoke(adUnitId, CannotDisplay, ad));
            return;
        }

        // Claimed before the page opens, so that a second Show in the meantime fails instead of
        // opening a page over this one.
        Mediation.IsScreenTaken = true;
        MainThread.Post(() => Open(ad));
    }

    private void Open(MediatedAd ad)
    {
        var page = HouseAdPage.Build(Mediation.NextTip(), isRewarded);
        var playback = page.Node.Add(
            new HouseAdPlayback { Page = page, IsRewarded = isRewarded, Outcome = Mediation.Outcome });
        page.Tapped += () => RaiseClicked(ad);
        playback.Ended += wasWatched => Close(ad, wasWatched);
        Scenes.PersistentRoot.AddChild(page.Node);
        Displayed?.Invoke(ad.AdUnitId, ad);
        RevenuePaid?.Invoke(ad.AdUnitId, ad);
    }

    private void Close(MediatedAd ad, bool wasWatched)
    {
        // Freed before the events, so a handler may show another ad at once. The reward comes
        // before Hidden.
        Mediation.IsScreenTaken = false;
        if (isRewarded && wasWatched)
            RewardReceived?.Invoke(ad.AdUnitId, Reward, ad);

        Hidden?.Invoke(ad.AdUnitId, ad);
    }
}
