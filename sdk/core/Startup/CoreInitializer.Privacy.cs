/*
 * Builds the privacy service and then settles what the player allows. CreateServices must have
 * registered the service before SettlePrivacy runs, whose steps are awaited one by one, so an
 * exception in one skips the rest and fails the first phase.
 */
using Vorn.Sdk.Privacy;
using VornGames.Velkor.Privacy;

namespace VornGames.Velkor;

// The steps of the first phase that find out what the player allows.
public static partial class CoreInitializer
{
    private static void CreatePrivacyService()
    {
        IPrivacyService privacy = Create<Vorn.Sdk.Privacy.PrivacyService>();
        IPrivacyService.Instance = privacy;
        ProvideSingleton(privacy);
    }

    private static async Task SettlePrivacy()
    {
        var privacy = IPrivacyService.Required;
        await privacy.InitializeAsync();
        Create<PrivacyAnalyticsSender>().Initialize();
        await privacy.RunFlowIfNeededAsync();
        await Privacy.PrivacyService.Instance.Initialize();
        await DeviceIdentifiers.UpdateIdentifiersAsync();
    }
}
