using VornGames.Velkor;

namespace Tillhaven.Framework;

// Ads that interrupt the game, and the pauses kept between them.
public sealed partial class AdsManager
{
    // In UTC, so that a change of summer time, which moves the hands of the clock, neither shortens the pause
    // between two interstitials nor lengthens it.
    private DateTime _lastAdSeen = Clock.UtcNow;
    private DateTime _lastLook = Clock.UtcNow;
    private int _lastAdLevel;
    private DateTime _lastSeenHarvestIS = Clock.After(Clock.Now, -TimeSpan.FromDays(1));
    private bool _isHarvestInterstitialOnScreen;

    public bool IsInterstitialAdAvailable => Kit.IsInterstitialAvailable(null);

    private static int AdLevel => Save.GetSave().LevelForAds;

    /// <summary>
    /// Shows an interstitial if one is due, and tells the callback whether it did. A request made during another
    /// interstitial is dropped, and never answered; one made during a video, until it is closed, is answered no.
    /// </summary>
    /// <param name="force">Shows it however recent the last ad is.</param>
    /// <param name="overrideDelay">The seconds since the last ad that make it due, in place of the usual ones.</param>
    public void ShowInterstitial(
        string placement, Action<bool>? callback = null, bool force = false, float? overrideDelay = null)
    {
        if (_isInInterstitial)
            return;

        // One ad covers the screen at a time, and one asked for over it would take the answer that is due to it.
        Log.Info($"Show Interstitial : {placement}");
        if (!_isInRewarded && IsAllowed(placement) && IsReady(force, overrideDelay ?? Game.SecondsBetweenInterstitials))
            StartInterstitial($"{char.ToLowerInvariant(placement[0])}{placement[1..]}Interstitial", callback);
        else
            callback?.Invoke(false);
    }

    /// <summary>Whether it is time to lead the player to an interstitial, at the pace that suits this player.</summary>
    public bool IsInterstitialCooldownElapsed(string placement, bool ignoreAvailability = false) =>
        (ignoreAvailability || (IsAllowed(placement) && IsInterstitialAdAvailable))
        && HasWaited(Game.SecondsBetweenInterstitials * Game.InterstitalTimingMultiplier);

    /// <param name="startOrResume">Whether the wait is that for a session's first interstitial.</param>
    public void ResetInterstitialCoolDown(bool startOrResume)
    {
        StampLastAd();
        if (!startOrResume || GameManagerBase.Current is not { } game)
            return;

        float firstWait = game.SecondsBeforeFirstInterstitial * game.InterstitalTimingMultiplier;
        _lastAdSeen = Shifted(_lastAdSeen, (double)firstWait - game.SecondsBetweenInterstitials);
        _lastAdLevel = AdLevel;
    }

    /// <summary>The interstitial at a merchant's. It has a pause of its own, and stands outside all pacing.</summary>
    public void ShowHarvestInterstitial()
    {
        _lastSeenHarvestIS = Clock.NotFurtherAhead(_lastSeenHarvestIS);
        if (Clock.Since(_lastSeenHarvestIS).TotalSeconds < DVR.IsHarvestCooldown.Value)
            return;

        _lastSeenHarvestIS = Clock.Now;

        // One asked for over an ad on screen is refused, and its failure would end that ad's quiet or fail a video.
        if (IsAdOnScreen)
            return;

        // The kit answers every show of a loaded ad with its close or its failure, which end the quiet.
        _isHarvestInterstitialOnScreen = IsInterstitialAdAvailable;
        Kit.ShowInterstitial("SellToMerchant", null);
    }

    private static bool IsAllowed(string placement) => Save.ShowAds && Game.ShouldISBeDisplayed(placement);

    private bool IsReady(bool force, float delay)
    {
        if (!force && !HasWaited(delay))
        {
            Log.Info(FormattableString.Invariant($"Interstitial cooldown {_lastAdSeen.ToLocalTime():T}"));
            return false;
        }

        bool isLoaded = IsInterstitialAdAvailable;
        if (!isLoaded)
            Log.Info("Interstitial not loaded");
        return isLoaded;
    }

    private bool HasWaited(float seconds) =>
        SecondsSinceLastAd() > seconds || AdLevel - _lastAdLevel >= Game.LevelsBetweenInterstitials;

    /// <summary>
    /// The seconds since the last ad. The first wait of a session may end ahead of now, so a clock that was set back
    /// shows only as a look at it that comes before the look before. The last ad then goes back with the clock, and
    /// the wait goes on from where the earlier look left it, instead of lasting as long again as the clock went back.
    /// </summary>
    private double SecondsSinceLastAd()
    {
        var now = Clock.UtcNow;
        if (now < _lastLook)
            _lastAdSeen = Shifted(_lastAdSeen, (now - _lastLook).TotalSeconds);
        _lastLook = now;
        return (now - _lastAdSeen).TotalSeconds;
    }

    /// <summary>
    /// The date so many seconds on. The remote waits and multipliers can reach past either end of the calendar, where
    /// the wait is as good as endless, or already over.
    /// </summary>
    private static DateTime Shifted(DateTime date, double seconds)
    {
        if (seconds >= (DateTime.MaxValue - date).TotalSeconds)
            return DateTime.SpecifyKind(DateTime.MaxValue, date.Kind);
        if (seconds <= (DateTime.MinValue - date).TotalSeconds)
            return DateTime.SpecifyKind(DateTime.MinValue, date.Kind);
        return date.AddSeconds(seconds);
    }

    private void StampLastAd() => _lastAdSeen = _lastLook = Clock.UtcNow;

    private void StartInterstitial(string placement, Action<bool>? callback)
    {
        EnterAd(placement, callback);
        _isInInterstitial = true;
        Save.AddIVPlacementToCurrentBucket(placement);
        MarkAdSeen();
        TrackAdEvent($"Interstitial:{placement}:Attempt", 0);
        Velkor.Analytics.TrackAdEvent(AdAction.Show, AdType.Interstitial, UnknownNetwork, placement);
        Kit.ShowInterstitial(placement, null);
    }

    private void MarkAdSeen()
    {
        StampLastAd();
        _lastAdLevel = AdLevel;
    }

    private void RecordShownInterstitial(string placement)
    {
        Log.Info($">>> IS Tracking Event Ad, placement : {placement}");
        TrackAdEvent($"Interstitial:{placement}:Shown");
    }

    [Command("Shows an interstitial, due or not.")]
    private void TestInterstitial() => ShowInterstitial("star", force: true);
}
