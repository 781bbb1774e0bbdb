using static VornGames.Velkor.AnalyticsEventTracker;
using Hub = VornGames.Velkor.Analytics;

namespace VornGames.Velkor.Internal.Analytics;

/// <summary>What the kit tracks by itself: launches, sessions, and the state of the network and the sound.</summary>
internal sealed class AnalyticsHelper
{
    private const int OFFLINE_MINUTES_TO_ASSUME_NEW_SESSION = 10;
    private const int MAX_SESSION_COUNT = 99;
    private const string FIRST_TIME_GAME_LAUNCH_KEY = "com.vorngames.velkor.first_time_game_launch";
    private const string SESSION_NUMBER_KEY = "com.vorngames.velkor.session_number";
    private const string LAST_APPLICATION_PAUSE_TIMESTAMP_KEY = "com.vorngames.velkor.last_application_pause_timestamp";
    private const string LAST_APPLICATION_RESUME_TIMESTAMP_KEY =
        "com.vorngames.velkor.last_application_resume_timestamp";

    private readonly NetworkHelper _networkHelper = new();
    private GameplayClock? _gameplayClock;
    private long _beforeSceneLoadTimestampInSeconds;
    private long _currentApplicationResumeTimestamp;
    private bool _isSessionTracked;

    /// <summary>Remembers the launch, once: the time to the kit's start is counted from the first scene.</summary>
    public void BeforeSceneLoad()
    {
        if (_beforeSceneLoadTimestampInSeconds == 0)
            _beforeSceneLoadTimestampInSeconds = UnixSeconds.Now;
    }

    public void Start()
    {
        _gameplayClock = Hub.GameplayClock;
        _currentApplicationResumeTimestamp = UnixSeconds.Now;
        Events.WhenInitialized(OnVelkorInitialized);
    }

    public void OnApplicationPause(bool isPaused)
    {
        _gameplayClock?.OnApplicationPause(isPaused);
        if (isPaused)
        {
            // Before this run has a session, the stamps still tell how the last run's ended.
            if (_isSessionTracked)
                StampPause(UnixSeconds.Now);
            _networkHelper.StopListening();
        }
        else
        {
            BeginOrGoOnWithSession(UnixSeconds.Now);
            _networkHelper.StartListening();
        }
    }

    private void StampPause(long now)
    {
        // A clock set back since the session began must not make it last less than nothing.
        _currentApplicationResumeTimestamp = Math.Min(_currentApplicationResumeTimestamp, now);
        UnixSeconds.Store(LAST_APPLICATION_PAUSE_TIMESTAMP_KEY, now);
        UnixSeconds.Store(LAST_APPLICATION_RESUME_TIMESTAMP_KEY, _currentApplicationResumeTimestamp);
    }

    private void OnVelkorInitialized()
    {
        // Offline, the kit may start long after the launch, and a return to the game meanwhile has seen to the session.
        if (!_isSessionTracked)
            BeginOrGoOnWithSession(_currentApplicationResumeTimestamp);
        TrackEvent(new VelkorInitialized(UnixSeconds.Now - _beforeSceneLoadTimestampInSeconds));
        _networkHelper.OnInitialNetworkReachabilityFetched += TrackReachability;
        _networkHelper.OnNetworkReachabilityChange += TrackReachability;
        _networkHelper.StartListening();

        // A desktop has no mute switch.
        TrackEvent(new AudioMuteStatus(isMuted: false));
    }

    private static void TrackReachability(bool isReachable) => TrackEvent(new NetworkReachability(isReachable));

    /// <summary>
    /// A session that goes on keeps the moment it began, so that its length spans its short pauses too. That moment is
    /// stored at once: a run that is killed never pauses, and the next launch must not take the pause before it for
    /// the end of the killed session.
    /// </summary>
    private void BeginOrGoOnWithSession(long now)
    {
        _isSessionTracked = true;
        if (TrackSessionStarted())
            _currentApplicationResumeTimestamp = now;
        else if (UnixSeconds.Read(LAST_APPLICATION_RESUME_TIMESTAMP_KEY) is { } began && began <= now)
            _currentApplicationResumeTimestamp = began;

        UnixSeconds.Store(LAST_APPLICATION_RESUME_TIMESTAMP_KEY, _currentApplicationResumeTimestamp);
    }

    /// <returns>Whether a new session began.</returns>
    private static bool TrackSessionStarted()
    {
        if (OncePerDevice.Claim(FIRST_TIME_GAME_LAUNCH_KEY))
            TrackEvent(new GameLaunched());

        int number = Preferences.GetInt(SESSION_NUMBER_KEY);
        float offlineMinutes = 0;
        // A player back within ten minutes of the pause, even within its second, goes on with the same session; only
        // a longer absence ends the last one, at its pause, and starts another. A session that began after the last
        // pause ended without one, at a moment nobody knows: another begins, and the lost one has no end to report.
        if (number > 0 && LastPauseOfLastSession() is { } lastPause)
        {
            offlineMinutes = (float)(UnixSeconds.Now - lastPause) / TimeSpan.SecondsPerMinute;
            if (offlineMinutes <= OFFLINE_MINUTES_TO_ASSUME_NEW_SESSION)
                return false;

            TrackSessionEnded(number, lastPause);
        }

        Preferences.Set(SESSION_NUMBER_KEY, ++number);
        if (number <= MAX_SESSION_COUNT)
            TrackEvent(new SessionStarted(number, offlineMinutes));
        return true;
    }

    private static long? LastPauseOfLastSession()
    {
        long? lastPause = UnixSeconds.Read(LAST_APPLICATION_PAUSE_TIMESTAMP_KEY);
        return UnixSeconds.Read(LAST_APPLICATION_RESUME_TIMESTAMP_KEY) > lastPause ? null : lastPause;
    }

    private static void TrackSessionEnded(int number, long lastPause)
    {
        long lastResume = UnixSeconds.Read(LAST_APPLICATION_RESUME_TIMESTAMP_KEY) ?? lastPause;
        if (number <= MAX_SESSION_COUNT)
            TrackEvent(new SessionPlayed(number, Math.Max(0, lastPause - lastResume)));
    }
}
