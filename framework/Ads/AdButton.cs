namespace Tillhaven.Framework;

/// <summary>A button whose action runs after an ad has been watched. It is grey while there is none to show.</summary>
public sealed class AdButton : CustomButton, IUpdatable
{
    private const float SecondsBetweenProposals = 1;

    private bool _proposed;
    private bool _triggered;
    private double _lastLogTime = double.MinValue;

    /// <summary>Raised at the click, before the ad.</summary>
    public event Action? OnAdTriggered;

    public bool RequireAd { get; set; } = true;

    /// <summary>Whether the ad is an interstitial, and not a rewarded video.</summary>
    public bool ShowIV { get; init; }

    /// <summary>Replaces the theme's colour.</summary>
    public Color? OverridenColor { get; init; }

    public Color? OverridenUnactiveColor { get; init; }

    /// <summary>The badge that shows while an ad is required.</summary>
    public Image? AdImage { get; set; }

    /// <summary>The placement.</summary>
    public string AdName { get; set; } = "rewardedVideo";

    /// <summary>A condition of the owner's that must hold, besides the ad being there.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Sets the label and the placement. Without a placement it is an ordinary button.</summary>
    public void Init(string label, string? adId)
    {
        Init(label);
        (RequireAd, AdName) = (!string.IsNullOrEmpty(adId), adId ?? "");
        RefreshAdAvailable();
    }

    public void Update() => RefreshAdAvailable();

    public void RefreshAdAvailable()
    {
        var ads = RequireAd ? AdsManager.Current : null;
        AdImage?.Node.SetActive(ads != null);
        IsClickable = ads == null || (Active && HasAd(ads));
        if (ads != null && IsClickable && !_proposed && Time.Elapsed - _lastLogTime > SecondsBetweenProposals)
        {
            (_proposed, _lastLogTime) = (true, Time.Elapsed);
            ads.TrackAdEvent($"Rewarded:{AdName}:Proposed");
        }
    }

    public override void OnClick()
    {
        if (!IsEnabled)
            return;

        if (RequireAd)
            RequestAd();
        else
            base.OnClick();
    }

    protected override void OnEnable()
    {
        _proposed = _triggered = false;
        RefreshAdAvailable();
    }

    protected override void OnStart()
    {
        ActiveColor = OverridenColor ?? ActiveColor;
        UnactiveColor = OverridenUnactiveColor ?? UnactiveColor;
        RefreshAdAvailable();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_triggered)
            AdsManager.Current?.TrackAdEvent($"Rewarded:{AdName}:Clicked");
    }

    private bool HasAd(AdsManager ads) =>
        ShowIV ? ads.IsInterstitialAdAvailable : ads.IsRewardedAdAvailable && Application.Host.IsOnline;

    private void RequestAd()
    {
        OnAdTriggered?.Invoke();
        _triggered = true;
        if (ShowIV)
            AdsManager.Instance.ShowInterstitial(AdName, OnAdEnded, force: true);
        else
            AdsManager.Instance.ShowRewarded(AdName, OnAdEnded);
        RefreshAdAvailable();
    }

    private void OnAdEnded(bool success)
    {
        if (ShowIV)
            Log.Info($"Success : {success}");
        if (success)
            base.OnClick();
        RefreshAdAvailable();
    }
}
