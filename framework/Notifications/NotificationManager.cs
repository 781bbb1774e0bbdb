namespace Tillhaven.Framework;

/// <summary>Has the game plan its notifications afresh on every return from the background and on quitting.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    private const char PieceSeparator = '|';
    private const int MostTestNotifications = 100;

    // A year between two is as far as a test needs, and a hundred of them still fit in the calendar.
    private const float LongestTestDelayMinutes = 365 * 24 * 60;

    /// <summary>Where the game schedules its notifications. The earlier ones have just been cancelled.</summary>
    public event Action? OnRefreshPushNotification;

    /// <summary>The system's service. Without one, nothing is ever shown.</summary>
    public static INotificationCenter? Center
    {
        get => PerRun<Shared>.Value.Center;
        set => PerRun<Shared>.Value.Center = value;
    }

    public bool IsRegisteredForNotifs { get; private set; }

    // Test notifications would not survive the next refresh, so they stop refreshes for the rest of the run.
    private static ref bool TestMode => ref PerRun<Shared>.Value.TestMode;

    // What a refresh schedules, gathered so that the center takes it in one go.
    private static ref List<Notification>? Plan => ref PerRun<Shared>.Value.Plan;

    /// <param name="notifText">"Title|Text", or only a text, which gets the product's name as its title.</param>
    /// <param name="time">In local time.</param>
    /// <param name="repeatEveryDay">Whether it comes again on every day after that.</param>
    public static void ScheduleNotification(string notifText, DateTime time, bool repeatEveryDay = false)
    {
        var (title, text) =
            notifText.Split(PieceSeparator) is [var first, var second, ..] ? (first, second) : ("", notifText);
        var notification = new Notification(title == "" ? Application.ProductName : title, text, time, repeatEveryDay);
        if (Plan is { } plan)
            plan.Add(notification);
        else
            Center?.Schedule(notification);
    }

    [Command("Cancels every notification.")]
    public static void CleanOldNotifications()
    {
        if (Plan is { } plan)
            plan.Clear();
        else
            Center?.CancelAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);

        // Heard after every component's own pause and quit: a return fast-forwards the farm by the time away, and a
        // quit settles what the game still had under way, and either changes when its produce is ready. A quit plans
        // under an ad too: the start cancelled what the last run planned, and a game closed from an ad never comes back
        // to plan again.
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += RefreshNotification;
        if (Center is not { } center)
            return;

        center.Initialize(new NotificationChannel("default", Application.ProductName, "Game notifications"));
        StartRoutine(AskPermission(center));
    }

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= RefreshNotification;
        base.OnDestroy();
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            return;

        if (Center?.TakeTappedNotification() is { } id)
            AnalyticsManager.Instance.TrackDesignEvent($"Notification:Clicked:{id}");

        if (AdsManager.Current is not { IsInAd: true })
            RefreshNotification();
    }

    [Command("Schedules up to 100 notifications, so many minutes apart, up to a year.")]
    private static void TestNotification(int number, float delay)
    {
        // Each one rewrites the stored schedule, so a slip of the finger could hold the game up for minutes.
        if (number is < 0 or > MostTestNotifications)
            throw new CommandRefusedException($"The number goes from 0 to {MostTestNotifications}.");
        if (delay < 0)
            throw new CommandRefusedException("The delay cannot be negative: those would be due already.");
        if (delay > LongestTestDelayMinutes)
            throw new CommandRefusedException($"The delay goes up to a year, {LongestTestDelayMinutes} minutes.");

        for (int i = 0; i < number; i++)
        {
            TestMode = true;
            var wait = TimeSpan.FromMinutes((i + 1) * delay);
            ScheduleNotification($"Title|Body #{i}|ID{i}", Clock.After(Clock.Now, wait));
        }
    }

    [Command("Does nothing: the permission is asked for at launch.")]
    private static void RegisterForNotif()
    {
    }

    private IEnumerator<Wait> AskPermission(INotificationCenter center)
    {
        NotificationPermission answer;
        while ((answer = center.RequestPermission()) == NotificationPermission.RequestPending)
            yield return Wait.Frame;

        IsRegisteredForNotifs = answer == NotificationPermission.Granted;
    }

    private void RefreshNotification()
    {
        if (TestMode)
            return;

        // One by one, each notification would have the center write its whole schedule again, a dozen times a refresh.
        List<Notification> plan = Plan = [];
        Guard.Raise(OnRefreshPushNotification);
        Plan = null;
        Center?.Reschedule(plan);
    }

    private sealed class Shared
    {
        public INotificationCenter? Center;
        public bool TestMode;
        public List<Notification>? Plan;
    }
}
