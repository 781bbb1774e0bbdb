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
            UnixSeconds.Store(LAST_APPLICATION_PAUSE_TIMESTAMP_KEY, UnixSeconds.Now);
            UnixSeconds.Store(LAST_APPLICATION_RESUME_TIMESTAMP_KEY, _currentApplicationResumeTimestamp);
            _networkHelper.StopListening();
        }
        else
        {
            _currentApplicationResumeTimestamp = UnixSeconds.Now;
            TrackSessionStarted();
            _networkHelper.StartListening();
        }
    }

    private void OnVelkorInitialized()
    {
        TrackSessionStarted();
        TrackEvent(new VelkorInitialized(UnixSeconds.Now - _beforeSceneLoadTimestampInSeconds));
        _networkHelper.OnInitialNetworkReachabilityFetched += TrackReachability;
        _networkHelper.OnNetworkReachabilityChange += TrackReachability;
        _networkHelper.StartListening();

        // A desktop has no mute switch.
        TrackEvent(new AudioMuteStatus(isMuted: false));
    }

    private static void TrackReachability(bool isReachable) => TrackEvent(new NetworkReachability(isReachable));

    private static void TrackSessionStarted()
    {
        if (OncePerDevice.Claim(FIRST_TIME_GAME_LAUNCH_KEY))
            TrackEvent(new GameLaunched());

        int number = Preferences.GetInt(SESSION_NUMBER_KEY);
        float offlineMinutes = 0;
        // A player back within ten minutes of the pause, even within its second, goes on with the same session; only
        // a longer absence ends the last one, at its pause, and starts another.
        if (number > 0 && UnixSeconds.Read(LAST_APPLICATION_PAUSE_TIMESTAMP_KEY) is { } lastPause)
        {
            offlineMinutes = (float)(UnixSeconds.Now - lastPause) / TimeSpan.SecondsPerMinute;
            if (offlineMinutes <= OFFLINE_MINUTES_TO_ASSUME_NEW_SESSION)
                return;

            TrackSessionEnded(number, lastPause);
        }

        Preferences.Set(SESSION_NUMBER_KEY, ++number);
        if (number <= MAX_SESSION_COUNT)
            TrackEvent(new SessionStarted(number, offlineMinutes));
    }

    private static void TrackSessionEnded(int number, long lastPause)
    {
        long lastResume = UnixSeconds.Read(LAST_APPLICATION_RESUME_TIMESTAMP_KEY) ?? lastPause;
        if (number <= MAX_SESSION_COUNT)
            TrackEvent(new SessionPlayed(number, lastPause - lastResume));
    }
}
