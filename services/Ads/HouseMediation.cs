using Tillhaven.Content;
using Vorn.Sdk.MediationMax;

namespace Tillhaven.Services;

/// <summary>The mediation service of a desktop run. Its one network is ourselves, so it needs no connection.</summary>
public sealed class HouseMediation : IMediationSdk
{
    private readonly Settings _settings;
    private int _tipsGiven;

    public HouseMediation(Settings settings)
    {
        _settings = settings;
        Rewarded = new HouseFullScreenAds(this, isRewarded: true);
        Interstitials = new HouseFullScreenAds(this, isRewarded: false);
        Banners = new HouseBanners(this);
    }

    public event Action? Initialized;

    public IMediatedFullScreenAds Rewarded { get; }

    public IMediatedFullScreenAds Interstitials { get; }

    public IMediatedBanners Banners { get; }

    public bool HasUserConsent { get; private set; }

    internal AdOutcome Outcome => _settings.AdOutcome;

    internal bool HasStarted { get; private set; }

    /// <summary>Whether a full-screen ad of either kind is open.</summary>
    internal bool IsScreenTaken { get; set; }

    public void SetUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    /// <summary>House ads are the same for everybody.</summary>
    public void SetUserId(string userId) { }

    /// <summary>The only one switches off back-to-back loading, which house ads never do.</summary>
    public void SetExtraParameter(string key, string value) { }

    public void Start(IReadOnlyList<string> adUnitIds)
    {
        HasStarted = true;
        MainThread.Post(() => Initialized?.Invoke());
    }

    /// <summary>Each ad in turn, starting somewhere else on each day.</summary>
    internal FarmTip NextTip()
    {
        var tips = FarmTip.All;
        return tips[(Clock.UtcNow.DayOfYear + _tipsGiven++) % tips.Count];
    }
}
