/*
 * Marks the moments of a session, from the launch through menus to the time played. Each event
 * overrides ToGameAnalyticsFormat and leaves the sending to the base class. Fixed names are
 * constructed directly, while names with a variable part, such as a session number or a menu name,
 * go through Design.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>A moment in the course of a session.</summary>
public abstract class SessionEvent() : AnalyticsEvent(Analytics.EventCategory.session_event);

/// <summary>The first launch ever.</summary>
public sealed class GameLaunched : SessionEvent
{
    public override AnalyticsEventValue ToGameAnalyticsFormat() => new("GameLaunched");
}

public sealed class SessionStarted(int sessionNumber, float offlineTime) : SessionEvent
{
    public int SessionNumber => sessionNumber;

    /// <summary>In minutes.</summary>
    public float OfflineTime => offlineTime;

    /// <summary>
    /// Session 3 after 90 minutes away gives "Session:3:Started" with the value 90.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Session:{SessionNumber}:Started", OfflineTime);
}

public sealed class SessionPlayed(int sessionNumber, long sessionLength) : SessionEvent
{
    public int SessionNumber => sessionNumber;

    /// <summary>In seconds.</summary>
    public long SessionLength => sessionLength;

    /// <summary>
    /// The value here is in seconds, whereas the "Started" event of the same session carries
    /// minutes, so the two cannot be added or compared as they are.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Session:{SessionNumber}:Played", SessionLength);
}

public sealed class GameplayStarted(long totalGameplaySeconds) : SessionEvent
{
    public long TotalGameplaySeconds => totalGameplaySeconds;

    /// <summary>
    /// The name is the same for every session, and only the value tells how much gameplay came
    /// before.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() => new("GamePlay_Started", TotalGameplaySeconds);
}

public sealed class MainMenuLoaded(long totalGameplaySeconds) : SessionEvent
{
    public long TotalGameplaySeconds => totalGameplaySeconds;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => new("MainMenu_Loaded", TotalGameplaySeconds);
}

public sealed class MenuOpened(string menuName) : SessionEvent
{
    public string MenuName => menuName;

    /// <summary>
    /// The menu's name forms the middle segment, so "Shop" gives "Menu:Shop:Opened", and MenuClosed
    /// differs only in the last word.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Menu:{MenuName}:Opened");
}

public sealed class MenuClosed(string menuName) : SessionEvent
{
    public string MenuName => menuName;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Menu:{MenuName}:Closed");
}
