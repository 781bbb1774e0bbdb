using Tillhaven.Content;
using Tillhaven.Framework;
using VornGames.Velkor;

namespace Tillhaven.Services;

/// <summary>
/// Puts the game, the kit and the stand-ins together. The window, the playtest and the tests all start here.
/// </summary>
public static class Launcher
{
    /// <summary>Where the system keeps this user's data of all applications, as it names it.</summary>
    public static string SystemDataFolder => Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// The system's folder for this user's data of the game, or null where the system names none by a full path, as
    /// with a home that is a relative path: the save would then move with the folder that the game is started from.
    /// </summary>
    public static string? UserDataFolder => Path.IsPathFullyQualified(SystemDataFolder)
        ? Path.Combine(SystemDataFolder, GameContent.ProductName)
        : null;

    /// <summary>The cloud that this user's installs share. It lies beside the game's data, and outlives it.</summary>
    public static string? UserCloudPath =>
        UserDataFolder is { } folder ? Path.Combine($"{folder}Cloud", LocalCloud.FileName) : null;

    /// <summary>Adds what makes a runtime Tillhaven's to its options.</summary>
    public static RuntimeOptions Describe(RuntimeOptions options, Settings settings) => options with
    {
        ProductName = GameContent.ProductName,
        Identifier = GameContent.Identifier,
        Version = typeof(Launcher).Assembly.GetName().Version?.ToString(3) ?? options.Version,
        Locale = settings.Locale,
    };

    /// <summary>
    /// Starts, off the main thread, the reading that <see cref="Install"/> will need. Call it once the runtime exists,
    /// before the window opens, which keeps the main thread waiting on the system for a good while.
    /// </summary>
    public static void ReadAhead() => GameContent.ReadAhead();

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
