/*
 * Waits until the game is initialized, then sets _initialized and calls the game's TrackPanel,
 * unless the player declined analytics. From then on, each return from a pause activates the
 * social network, if there is one.
 */
namespace Tillhaven.Framework;

/// <summary>Starts tracking once the game is up, and tells the social network of every return to it.</summary>
public sealed class TrackingManager : Component
{
    /// <summary>
    /// Stays false when analytics is declined, so OnPause then never reaches the social network.
    /// </summary>
    private bool _initialized;

    public static bool UseAnalytics
    {
        get => PerRun<Shared>.Value.UseAnalytics;
        set => PerRun<Shared>.Value.UseAnalytics = value;
    }

    /// <summary>The service that hears of activations, where the application has one.</summary>
    public static ISocialNetworkEvents? SocialNetwork
    {
        get => PerRun<Shared>.Value.SocialNetwork;
        set => PerRun<Shared>.Value.SocialNetwork = value;
    }

    protected override void OnStart() => StartRoutine(InitializeWithGame());

    protected override void OnPause(bool isPaused)
    {
        if (isPaused || !_initialized || SocialNetwork is not { } network)
            return;

        // A network that is not ready gets ActivateApp as its callback, so this return is still
        // reported once it has started.
        if (network.IsInitialized)
            network.ActivateApp();
        else
            network.Initialize(network.ActivateApp);
    }

    private IEnumerator<Wait> InitializeWithGame()
    {
        do
            yield return Wait.EndOfFrame;
        while (!GameManagerBase.IsGameInitialized);

        // Read once, here: a later change of UseAnalytics neither starts nor stops the
        // activations.
        if (!UseAnalytics)
        {
            Log.Info("The player chose not to use Analytics");
            yield break;
        }

        Log.Info("Manual GA init");
        _initialized = true;
        GameManagerBase.Instance.TrackPanel();
    }

    private sealed class Shared
    {
        public bool UseAnalytics = true;
        public ISocialNetworkEvents? SocialNetwork;
    }
}
