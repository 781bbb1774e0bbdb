using Vorn.Sdk.Ads;
using Vorn.Sdk.ValueConverters;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>
/// A provider of every kind of ad, which does at once what a test tells it and notes what it is asked.
/// </summary>
public sealed class FakeAdProvider : IRewardedAdProvider, IBannerAdProvider
{
    // The units whose ads were lost, until they load again.
    private readonly HashSet<string> _dropped = [];

    public event Action<IAdInfo>? AdLoaded;

    public event Action<IAdInfo>? AdShown;

    public event Action<IAdInfo>? AdHidden;

    public event Action<IAdInfo, IAdReward>? AdRewardEarned;

    public event Action<AdRevenueData>? AdRevenuePaid;

    public event Action<IAdInfo>? AdLoadFailed { add { } remove { } }

    public event Action<IAdInfo>? AdClicked { add { } remove { } }

    public event Action<IAdInfo>? AdShowFailed { add { } remove { } }

    public Func<string, bool> Fills { get; set; } = _ => true;

    public List<string> Calls { get; } = [];

    /// <summary>The banners on the screen, by unit.</summary>
    public HashSet<string> Shown { get; } = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public bool CanShowAd(string adId) => !_dropped.Contains(adId);

    /// <summary>Loses an ad, as a load that goes wrong part way makes a banner's provider do.</summary>
    public void Drop(string adId)
    {
        _dropped.Add(adId);
        Shown.Remove(adId);
    }

    public Task<bool> LoadAdAsync(string adUnitId)
    {
        Calls.Add($"load {adUnitId}");
        if (Fills(adUnitId))
        {
            _dropped.Remove(adUnitId);
            AdLoaded?.Invoke(new Ads.AdInfo(adUnitId));
        }

        return Task.FromResult(Fills(adUnitId));
    }

    public Task<bool> LoadAdAsync(string adUnitId, string? placementName, IReadOnlyBannerStyle style) =>
        LoadAdAsync(adUnitId);

    public void ShowAd(string adId, string? placementName) => AdShown?.Invoke(new Ads.AdInfo(adId, placementName));

    /// <summary>Ends a video that was watched to its end.</summary>
    public void Finish(string placementName, double revenue = 0)
    {
        var info = new Ads.AdInfo("unit", placementName);
        AdRevenuePaid?.Invoke(new AdRevenueData { Revenue = revenue, Currency = "USD" });
        AdHidden?.Invoke(info);
        AdRewardEarned?.Invoke(info, new AdReward("coins", 1, placementName));
    }

    /// <summary>Ends a video that the player closed before its end.</summary>
    public void Abandon(string placementName) => AdHidden?.Invoke(new Ads.AdInfo("unit", placementName));

    public void ShowAd(string adId)
    {
        Calls.Add("show");
        Shown.Add(adId);
    }

    public void HideAd(string adId)
    {
        Calls.Add("hide");
        Shown.Remove(adId);
    }

    public void DestroyAd(string adId)
    {
        Calls.Add("destroy");
        Shown.Remove(adId);
    }

    public IReadOnlyBannerStyle? GetAdStyle(string adId) => null;

    public void SetAdStyle(string adId, IReadOnlyBannerStyle style) => Calls.Add($"style {style.Position}");

    public RectInt GetAdRect(string adId) => default;
}
