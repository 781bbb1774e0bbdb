using Vorn.Sdk.Ads;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax;

/// <summary>Starts the mediation service once, if privacy allows, and keeps it told of the user's consent.</summary>
public sealed class MaxInitializer(
    IMediationSdk sdk,
    IExternalAnalytics externalAnalytics,
    IConfigService configService,
    IPrivacyService privacyService) : IMaxInitializer
{
    private bool _initializeCalledOnce;

    /// <summary>Only the first call waits for the service.</summary>
    public async Task Initialize()
    {
        if (_initializeCalledOnce)
            return;

        _initializeCalledOnce = true;
        if (!privacyService.Get<MaxSdkPolicy>().IsInitializationAllowed)
            return;

        await externalAnalytics.Initialize();
        BindUserConsent();
        await DoInitializeMaxSdk(externalAnalytics.UserId);
    }

    private void BindUserConsent()
    {
        privacyService.PoliciesUpdated += PassConsent;
        PassConsent();
    }

    private void PassConsent() => sdk.SetUserConsent(privacyService.Get<MaxSdkPolicy>().HasUserConsent);

    private async Task DoInitializeMaxSdk(string userId)
    {
        string[] adUnitIds =
        [
            .. GetAllAdIds<InterstitialWaterfallConfig>(),
            .. GetAllAdIds<RewardedWaterfallConfig>(),
            .. GetAllAdIds<BannerWaterfallConfig>(),
        ];

        // The kit's waterfalls decide when the next ad loads, so the service must not do it back to back.
        sdk.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(',', adUnitIds));
        sdk.SetUserId(userId);

        var started = new TaskCompletionSource();
        sdk.Initialized += OnStarted;
        try
        {
            sdk.Start(adUnitIds);
            await started.Task;
        }
        finally
        {
            sdk.Initialized -= OnStarted;
        }

        void OnStarted() => started.TrySetResult();
    }

    private IEnumerable<string> GetAllAdIds<T>()
        where T : AdWaterfallConfig => (configService.GetHandle<T>().Config.Ads ?? []).Select(ad => ad.AdUnitId);
}
