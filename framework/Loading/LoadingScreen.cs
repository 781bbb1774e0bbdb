using VornGames.Velkor;
using VornGames.Velkor.DataPrivacy;

namespace Tillhaven.Framework;

/// <summary>Gives the kit a head start, notes once whether the region is a protected one, and opens the game.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The preference that is 1 where the first launch found the player in a protected region.</summary>
    public const string UseGdprKey = "Use_GDPR";

    private const float LongestWaitForKit = 5;

    // Counted on the clock, as the kit counts its own waits: a machine too busy to keep up runs fewer frames. Time in
    // the background, where no frame runs, is left out, so a player back from it waits only what was left.
    private double _givingUpAt;
    private double _pausedAt;

    /// <summary>An image that fills from 0 to 1.</summary>
    public required Image LoadingBar { get; init; }

    public required string GameScene { get; init; }

    protected override void OnStart() => StartRoutine(LoadGame());

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            _pausedAt = Time.RealElapsed;
        else
            _givingUpAt += Time.RealElapsed - _pausedAt;
    }

    private IEnumerator<Wait> LoadGame()
    {
        _givingUpAt = Time.RealElapsed + LongestWaitForKit;
        while (!Velkor.Initialization.IsInitialized && Time.RealElapsed < _givingUpAt)
            yield return Wait.Frame;

        if (!Preferences.Has(UseGdprKey))
            Preferences.Set(UseGdprKey, Manager.IsGdprProtectedRegion ? 1 : 0);

        var load = Scenes.Load(GameScene);
        while (!load.IsDone)
        {
            LoadingBar.Fill = load.Progress;
            yield return Wait.Frame;
        }
    }
}
