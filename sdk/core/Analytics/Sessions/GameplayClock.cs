namespace VornGames.Velkor;

/// <summary>How long the application has been in the foreground since it was installed.</summary>
public sealed class GameplayClock
{
    private const string GameplaySecondsKey = "com.vorngames.velkor.current_gameplay_seconds";

    private long _storedSeconds;
    private long? _gameplayResumedTimestamp;

    // What the last stint played beyond its whole seconds, which the next one goes on from: dropped at each pause, it
    // would make the total fall half a second behind at every return, and never count a stint of less than a second.
    private TimeSpan _playedBeyondStored;

    public GameplayClock() => Resume();

    /// <summary>
    /// The time since the last resume is taken from the steady clock, which a date changed by the player moves neither
    /// way: set back, the played time is kept, and set forward, nothing is added that was not played. A total that has
    /// been read is kept, as a pause keeps it: a run that is killed never pauses, and the next must not report less
    /// than this one already has.
    /// </summary>
    public long GetTotalGameplaySeconds() => Keep(_storedSeconds + (long)PlayedSinceStored.TotalSeconds);

    private TimeSpan PlayedSinceStored => _gameplayResumedTimestamp is { } resumed
        ? _playedBeyondStored + Clock.Provider.GetElapsedTime(resumed)
        : _playedBeyondStored;

    internal void OnApplicationPause(bool isPaused)
    {
        if (!isPaused)
        {
            Resume();
            return;
        }

        var played = PlayedSinceStored;
        long wholeSeconds = (long)played.TotalSeconds;
        _storedSeconds = Keep(_storedSeconds + wholeSeconds);
        (_playedBeyondStored, _gameplayResumedTimestamp) = (played - TimeSpan.FromSeconds(wholeSeconds), null);
    }

    private static long Keep(long total)
    {
        UnixSeconds.Store(GameplaySecondsKey, total);
        return total;
    }

    private void Resume() => (_storedSeconds, _gameplayResumedTimestamp) =
        (UnixSeconds.Read(GameplaySecondsKey) ?? 0, Clock.Provider.GetTimestamp());
}
