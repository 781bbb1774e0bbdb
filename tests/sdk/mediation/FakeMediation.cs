/*
 * Plays the mediation service for the provider tests. Requests such as loads leave a line in Calls
 * and get no answer; a test answers with Fill, Fail or FinishStarting, which raise the matching
 * event. One object serves rewarded ads, interstitials and banners alike, so they share the events
 * and the list of calls. The methods with empty bodies leave no trace, which keeps the list short
 * enough to compare whole.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.MediationMax;

namespace Vorn.Sdk.Tests;

/// <summary>A mediation service that notes what it is asked, and calls back only when a test says so.</summary>
public sealed class FakeMediation : IMediationSdk, IMediatedFullScreenAds, IMediatedBanners
{
    public event Action? Initialized;

    public event Action<string, MediatedAd>? Loaded;

    public event Action<string, MediationError>? LoadFailed;

    /// <summary>
    /// Handlers added to an event with empty accessors are dropped, as nothing here raises it. The
    /// interface still asks for the event.
    /// </summary>
    public event Action<string, MediatedAd>? Clicked { add { } remove { } }

    public event Action<string, MediatedAd>? Displayed { add { } remove { } }

    public event Action<string, MediationError, MediatedAd>? DisplayFailed { add { } remove { } }

    public event Action<string, MediatedAd>? RevenuePaid { add { } remove { } }

    public event Action<string, MediatedReward, MediatedAd>? RewardReceived { add { } remove { } }

    public event Action<string, MediatedAd>? Hidden { add { } remove { } }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// All three kinds are this object, so an answer for one unit reaches the handlers of every
    /// kind, and they have to tell by the unit id whether it is theirs.
    /// </summary>
    public IMediatedFullScreenAds Rewarded => this;

    public IMediatedFullScreenAds Interstitials => this;

    public IMediatedBanners Banners => this;

    /// <summary>
    /// Turns the layout's 320 by 50 into 840 by 131 pixels, the size that the banner's rectangle is
    /// checked for.
    /// </summary>
    public float ScreenDensity => 2.625f;

    /// <summary>
    /// Start does not raise this event itself; it is raised when this method is called.
    /// </summary>
    public void FinishStarting() => Initialized?.Invoke();

    public void Fill(string adUnitId) => Loaded?.Invoke(adUnitId, new MediatedAd(adUnitId));

    /// <summary>
    /// The code 204 comes back in the report of a failed load, where a test looks for it.
    /// </summary>
    public void Fail(string adUnitId) => LoadFailed?.Invoke(adUnitId, new MediationError(204, "No fill"));

    public void SetUserConsent(bool hasConsent) => Calls.Add($"consent {hasConsent}");

    public void SetExtraParameter(string key, string value) => Calls.Add($"{key} {value}");

    public void Start(IReadOnlyList<string> adUnitIds) => Calls.Add("start");

    /// <summary>
    /// The value is left out: a test sees which parameter was set for which unit, but not to what.
    /// </summary>
    public void SetLocalExtraParameter(string adUnitId, string key, object value) => Calls.Add($"{key} {adUnitId}");

    public void Load(string adUnitId) => Calls.Add($"load {adUnitId}");

    /// <summary>
    /// Notes the custom data alone, so that a test can parse the line as JSON.
    /// </summary>
    public void Show(string adUnitId, string? placement, string customData) => Calls.Add(customData);

    /// <summary>
    /// True even for a unit that was not filled, so a test can show an ad without loading it first.
    /// </summary>
    public bool IsReady(string adUnitId) => true;

    public BannerLayout GetLayout(string adUnitId) => new(0, 0, 320, 50);

    public void SetUserId(string userId) { }

    public void SetExtraParameter(string adUnitId, string key, string value) { }

    public void Create(string adUnitId, BannerPosition position) { }

    public void SetPlacement(string adUnitId, string? placement) { }

    public void SetCustomData(string adUnitId, string customData) { }

    public void SetBackgroundColor(string adUnitId, Color color) { }

    public void SetPosition(string adUnitId, BannerPosition position) { }

    public void Show(string adUnitId) { }

    public void Hide(string adUnitId) { }

    public void Destroy(string adUnitId) { }
}
