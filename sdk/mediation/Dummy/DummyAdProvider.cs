using Vorn.Sdk.Configuration;
using VornGames.Velkor;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>How any dummy ad loads: by waiting, or by a prompt that does the waiting.</summary>
public abstract class DummyAdProvider(string promptName)
{
    public event Action<IAdInfo>? AdLoaded;

    public event Action<IAdInfo>? AdLoadFailed;

    /// <summary>Never raised: dummies earn nothing.</summary>
    public event Action<AdRevenueData>? AdRevenuePaid { add { } remove { } }

    public Task InitializeAsync() => Task.CompletedTask;

    protected abstract TimeSpan GetLoadDuration(DummyAdsConfig config);

    /// <param name="onLoaded">Readies the ad, before anybody hears of it.</param>
    protected async Task<bool> SimulateLoad(string adUnitId, string? placementName, Action onLoaded)
    {
        bool isLoaded = await Wait(adUnitId) && Kit.Options.DummyAdTester is null or { LetsAdsLoad: true };
        if (isLoaded)
            onLoaded();

        (isLoaded ? AdLoaded : AdLoadFailed)?.Invoke(new AdInfo(adUnitId, placementName));
        return isLoaded;
    }

    private async Task<bool> Wait(string adUnitId)
    {
        var config = Config.GetHandle<DummyAdsConfig>().Config;
        if (config.ShowAdPrompts)
            return await LoadAdPromptContainer.Show(adUnitId, promptName, GetLoadDuration(config));

        await Clock.Delay(GetLoadDuration(config));
        return true;
    }
}
