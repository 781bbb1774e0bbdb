using Tillhaven.Content;
using Tillhaven.Framework;
using VornGames.Velkor;

namespace Tillhaven.Services;

/// <summary>
/// Puts the game, the kit and the stand-ins together. The window, the playtest and the tests all start here.
/// </summary>
public static class Launcher
{
    /// <summary>The system's folder for this user's data of the game.</summary>
    public static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameContent.ProductName);

    /// <summary>The cloud that this user's installs share. It lies beside the game's data, and outlives it.</summary>
    public static string UserCloudPath => Path.Combine($"{UserDataFolder}Cloud", LocalCloud.FileName);

    /// <summary>Adds what makes a runtime Tillhaven's to its options.</summary>
    public static RuntimeOptions Describe(RuntimeOptions options, Settings settings) => options with
    {
        ProductName = GameContent.ProductName,
        Identifier = GameContent.Identifier,
        Version = typeof(Launcher).Assembly.GetName().Version?.ToString(3) ?? options.Version,
        Locale = settings.Locale,
    };

    /// <summary>Registers everything with the current runtime, which can then be started.</summary>
    public static void Install(Settings settings, bool hasSplash = true)
    {
        Application.Host.IsOnline = settings.Online;
        InternetTime.ReputableSites = settings.TimeUrls;
        NotificationManager.Center = PerRun<StoredNotificationCenter>.Value;
        AccountManager.Platform =
            new LocalCloud(settings.CloudPath ?? Path.Combine(Application.DataFolder, LocalCloud.FileName));
        GameContent.Install(hasSplash);
        var mediation = new HouseMediation(settings);
        Kit.Install(new KitOptions
        {
            LiveOpsHost = settings.LiveOpsHost,
            AnalyticsHost = settings.AnalyticsHost,
            MetricsEndpoint = settings.MetricsEndpoint,
            MetricsPassword = settings.MetricsPassword,
            MediationSdk = mediation,
            AdQualitySdk = new HouseAdQuality(mediation),
            HeaderBiddingSdk = new HouseBidder(),
            DummyAdTester = new UnattendedAds(settings),
            ConsentPlatform = new LocalConsentPlatform(settings),
            PluginAssemblies = [typeof(Launcher).Assembly],
        });
    }
}
