using VornGames.Velkor;

namespace Tillhaven.Framework;

/// <summary>
/// The game's one door to advertising. It paces interstitials, takes a rewarded video from the request to the reward,
/// steers the banner, and stops game time while an ad covers the screen. The kit does the loading and the showing, and
/// answers through the <see cref="AdsEventListener"/>.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string RewardedUnit = "rewarded";
    public const string InterstitialUnit = "interstitial";

    /// <summary>What analytics is told in place of a network's name, which the game does not know.</summary>
    internal const string UnknownNetwork = "Null";

    internal const string UnknownPlacement = "Undefined";

    private const float SecondsToSettle = 0.25f;

    private Action<bool>? _currentAdCallback;
    private string? _currentAdPlacement;
    private bool _isInRewarded;
    private bool _isInInterstitial;
    private Tween _adsCompleteTween;
    private DateTime _lastPause;
    private double _lastPauseRealSeconds;
    private bool _initialized;

    public static bool IsInitialized => HasInstance;

    /// <summary>The absence, in seconds, after which interstitials are held back as they are after a launch.</summary>
    public float PauseTimeToResetIS { get; init; } = 600;

    /// <summary>
    /// Whether an ad that the game asked for covers the screen, or has only just left it. A merchant's is nobody's
    /// request, and is not counted: ask <see cref="IsAdOnScreen"/> whether any ad covers the screen.
    /// </summary>
    public bool IsInAd => _isInRewarded || _isInInterstitial;

    /// <summary>
    /// Whether any ad covers the screen, a merchant's too, or one asked for has only just left it: the game keeps
    /// quiet and brings nothing up meanwhile. A merchant's leaves time running and every request free.
    /// </summary>
    public bool IsAdOnScreen => IsInAd || _isHarvestInterstitialOnScreen;

    // An interstitial that has ended was closed, and only lets the game settle: it may give the screen to a video. A
    // video is rewarded before it is closed, and keeps the screen until then, for its close answers the current ad.
    private bool IsInterstitialShowing => _isInInterstitial && !_adsCompleteTween.IsActive;

    public string CurrentAdPlacement =>
        string.IsNullOrEmpty(_currentAdPlacement) ? UnknownPlacement : _currentAdPlacement;

    private static GameManagerBase Game => GameManagerBase.Instance;

    private static GenericSaveBase Save => Game.GetSave();

    private static IAdViewer? Viewer => GameManagerBase.IsGameInitialized ? Save.GetSave() as IAdViewer : null;

    private static IVelkorAds Kit => Velkor.Bridge;

    /// <summary>Sends a design event about ads. Without a value it carries the player's level.</summary>
    public void TrackAdEvent(string name, float? value = null) =>
        Velkor.Analytics.TrackDesignEvent(name + Game.AdditionalAdsTrackingHierarchy, value ?? Viewer?.LevelIdx ?? 0);

    /// <summary>An interstitial was closed, or a video has earned its reward.</summary>
    public void AdComplete(string adUnit)
    {
        Time.Scale = 1;
        EndHarvestInterstitial(adUnit);
        if (string.IsNullOrEmpty(_currentAdPlacement))
            Log.Info("Don't Trigger AdComplete, must be a fake call from a close callback");
        else
            Complete(adUnit, _currentAdPlacement);

        Game.OnAdCompleted(adUnit);
    }

    /// <summary>An ad could not be shown. Its caller hears of that once the player has.</summary>
    public void AdDismissedPartial(string adUnit)
    {
        TrackAdEvent(adUnit == RewardedUnit ? $"Rewarded:{_currentAdPlacement}:Failed" : "Interstitial:Fail");
        Time.Scale = 1;
        EndHarvestInterstitial(adUnit);

        // A merchant's interstitial is nobody's request: the player, who asked for no video, hears of no failure.
        if (!IsInAd)
            return;

        var callback = TakeCallback();
        IdleUI.Instance.ShowLocMessage("VideoFailed", "Ok", _ =>
        {
            Guard.Raise(callback, false);
            IdleUI.Instance.HandleAfterPopUps();
            LeaveAd();
        });
    }

    /// <summary>A video has left the screen. If it has not been rewarded by now, it was cut short.</summary>
    public void AdClosed()
    {
        Guard.Raise(TakeCallback(), false);
        LeaveAd();
        Time.Scale = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);
    }

    protected override void OnStart() => StartRoutine(IStartWithGame());

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            (_lastPause, _lastPauseRealSeconds) = (Clock.UtcNow, Time.RealElapsed);
        }
        else if (_initialized && !IsInAd)
        {
            RefreshBannerDisplay();
            if (SecondsAway() > PauseTimeToResetIS)
                ResetInterstitialCoolDown(startOrResume: true);
        }
    }

    /// <summary>
    /// The length of the last pause: by the date, which also runs while a device sleeps, or by the steady clock, which
    /// a date set back meanwhile cannot shorten, whichever is longer.
    /// </summary>
    private double SecondsAway() =>
        Math.Max(Clock.Since(_lastPause).TotalSeconds, Time.RealElapsed - _lastPauseRealSeconds);

    private IEnumerator<Wait> IStartWithGame()
    {
        do
            yield return Wait.EndOfFrame;
        while (!GameManagerBase.IsGameInitialized);

        Kit.LoadBanner(BannerSize.BANNER, BannerPosition.BOTTOM, null, Color.Clear);
        ResetInterstitialCoolDown(startOrResume: true);
        _initialized = true;
    }

    /// <summary>Comes before the kit is asked, because the kit may end the ad before it returns.</summary>
    private void EnterAd(string placement, Action<bool>? callback)
    {
        _adsCompleteTween.Kill();
        (_currentAdPlacement, _currentAdCallback) = (placement, callback);
        Time.Scale = 0;
    }

    private void Complete(string adUnit, string placement)
    {
        MarkAdSeen();
        if (adUnit == RewardedUnit)
            RecordWatchedVideo(placement);
        else
            RecordShownInterstitial(placement);

        _adsCompleteTween = Tween.Delay(SecondsToSettle, LeaveAd).LinkTo(this);
        Guard.Raise(TakeCallback(), true);
    }

    /// <summary>Forgets the ad, so that its caller is answered once and no later ad is taken for it.</summary>
    private Action<bool>? TakeCallback()
    {
        var callback = _currentAdCallback;
        (_currentAdPlacement, _currentAdCallback) = (null, null);
        return callback;
    }

    private void LeaveAd() => _isInRewarded = _isInInterstitial = false;

    private void EndHarvestInterstitial(string adUnit) =>
        _isHarvestInterstitialOnScreen &= adUnit != InterstitialUnit;

    [Command("Does nothing: placements have names, and no ids.")]
    private void DumpPlacementIds() { }
}
