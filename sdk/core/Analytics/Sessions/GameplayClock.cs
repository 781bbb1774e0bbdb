namespace VornGames.Velkor;

/// <summary>How long the application has been in the foreground since it was installed.</summary>
public sealed class GameplayClock
{
    private const string GameplaySecondsKey = "com.vorngames.velkor.current_gameplay_seconds";

    private long _storedSeconds;
    private long _gameplayResumedTimestamp;

    public GameplayClock() => Resume();

    /// <summary>A clock set back since the last resume adds nothing, and takes no played time away.</summary>
    public long GetTotalGameplaySeconds() =>
        _storedSeconds + Math.Max(0, UnixSeconds.Now - _gameplayResumedTimestamp);

    internal void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            UnixSeconds.Store(GameplaySecondsKey, GetTotalGameplaySeconds());
        else
            Resume();
    }

    private void Resume() =>
        (_storedSeconds, _gameplayResumedTimestamp) = (UnixSeconds.Read(GameplaySecondsKey) ?? 0, UnixSeconds.Now);
}
