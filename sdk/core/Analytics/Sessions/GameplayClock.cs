namespace VornGames.Velkor;

/// <summary>How long the application has been in the foreground since it was installed.</summary>
public sealed class GameplayClock
{
    private const string GameplaySecondsKey = "com.vorngames.velkor.current_gameplay_seconds";

    private long _storedSeconds;
    private long? _gameplayResumedTimestamp;

    public GameplayClock() => Resume();

    /// <summary>
    /// The time since the last resume is taken from the steady clock, which a date changed by the player moves neither
    /// way: set back, the played time is kept, and set forward, nothing is added that was not played. A total that has
    /// been read is kept, as a pause keeps it: a run that is killed never pauses, and the next must not report less
    /// than this one already has.
    /// </summary>
    public long GetTotalGameplaySeconds()
    {
        long total = _storedSeconds;
        if (_gameplayResumedTimestamp is { } resumed)
            total += (long)Clock.Provider.GetElapsedTime(resumed).TotalSeconds;

        UnixSeconds.Store(GameplaySecondsKey, total);
        return total;
    }

    internal void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            (_storedSeconds, _gameplayResumedTimestamp) = (GetTotalGameplaySeconds(), null);
        else
            Resume();
    }

    private void Resume() => (_storedSeconds, _gameplayResumedTimestamp) =
        (UnixSeconds.Read(GameplaySecondsKey) ?? 0, Clock.Provider.GetTimestamp());
}
