using Tillhaven.Content;
using Vorn.Sdk.MediationMax;

namespace Tillhaven.Services;

/// <summary>The mediation service of a desktop run. Its one network is ourselves, so it needs no connection.</summary>
public sealed class HouseMediation : IMediationSdk
{
    private readonly Dictionary<string, string> _extraParameters = [];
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

    public string? UserId { get; private set; }

    public IReadOnlyDictionary<string, string> ExtraParameters => _extraParameters;

    internal AdOutcome Outcome => _settings.AdOutcome;

    internal bool HasStarted { get; private set; }

    /// <summary>Whether a full-screen ad of either kind is open.</summary>
    internal bool IsScreenTaken { get; set; }

    public void SetUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetUserId(string userId) => UserId = userId;

    public void SetExtraParameter(string key, string value) => _extraParameters[key] = value;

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
