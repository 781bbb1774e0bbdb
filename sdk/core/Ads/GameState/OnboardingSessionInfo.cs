namespace VornGames.Velkor;

/// <summary>Whether this is the first run on this device.</summary>
public static class OnboardingSessionInfo
{
    private const string LaunchedBeforeKey = "vorngames.velkor.remoteconfiguration.first_time_already_requested";

    public static bool IsOnboardingSession => PerRun<Session>.Value.IsFirst;

    /// <summary>Settles the answer at the launch, so that a run counts even if it never gets to the ads.</summary>
    public static void Initialize() => _ = IsOnboardingSession;

    private sealed class Session
    {
        public readonly bool IsFirst = OncePerDevice.Claim(LaunchedBeforeKey);
    }
}
