namespace Tillhaven.Framework;

/// <summary>Whether the player lets the game notify them, or has not answered yet.</summary>
public enum NotificationPermission
{
    RequestPending = 0,
    Granted = 1,
    Denied = 2,
}

/// <summary>The heading under which the system files an application's notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>The system's service that shows messages while the player is elsewhere.</summary>
public interface INotificationCenter
{
    void Initialize(NotificationChannel channel);

    /// <summary>Asks the player unless they have answered. To be called again while the answer is pending.</summary>
    NotificationPermission RequestPermission();

    void Schedule(Notification notification);

    /// <summary>Clears the badge, and withdraws all that is scheduled or on show.</summary>
    void CancelAll();

    /// <summary>Withdraws all that is scheduled or on show, and schedules these in its place.</summary>
    void Reschedule(IReadOnlyList<Notification> notifications)
    {
        CancelAll();
        foreach (var notification in notifications)
            Schedule(notification);
    }

    /// <summary>The id of the notification that brought the player back, where the system tells.</summary>
    int? TakeTappedNotification() => null;
}
