namespace VornGames.SplashScreen;

/// <summary>Knows whether the splash has ever been shown on this device.</summary>
internal sealed class FirstLaunchTracker
{
    private const string FirstLaunchKey = "Vorn.SplashScreen.Shown";

    private readonly bool _isFirstLaunch = OncePerDevice.Claim(FirstLaunchKey);

    public static bool IsFirstLaunch => PerRun<FirstLaunchTracker>.Value._isFirstLaunch;
}
