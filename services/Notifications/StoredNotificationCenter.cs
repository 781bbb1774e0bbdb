using Newtonsoft.Json;
using Tillhaven.Framework;

namespace Tillhaven.Services;

/// <summary>
/// Keeps the schedule in a file. What falls due while the window is minimised goes to the desktop's notifier; what
/// falls due during play, or while the game is not running, passes unseen.
/// </summary>
public sealed class StoredNotificationCenter : INotificationCenter, IDisposable
{
    public const string FileName = "notifications.json";

    // The timer runs on the steady clock, which stands still while the machine sleeps and knows nothing of a date
    // set forward: what fell due meanwhile would show as late as the sleep was long, so the date is read this often.
    private static readonly TimeSpan LongestUnwatchedWait = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private List<Notification> _schedule = [];
    private ITimer? _timer;

    public IReadOnlyList<Notification> Scheduled
    {
        get
        {
            lock (_gate)
                return [.. _schedule];
        }
    }

    public void Initialize(NotificationChannel channel)
    {
        lock (_gate)
        {
            _timer ??= Clock.Provider.CreateTimer(
                _ => Guard.Run(DeliverWhatIsDue), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _schedule = Load();
            DeliverWhatIsDue();
        }
    }

    public NotificationPermission RequestPermission() => NotificationPermission.Granted;

    public void Schedule(Notification notification)
    {
        lock (_gate)
            Replace([.. _schedule, .. StillToCome(notification, Clock.Now)]);
    }

    public void CancelAll()
    {
        lock (_gate)
            Replace([]);
    }

    // One write for the whole schedule, where each notification scheduled on its own rewrites the file.
    public void Reschedule(IReadOnlyList<Notification> notifications)
    {
        lock (_gate)
        {
            var now = Clock.Now;
            Replace([.. notifications.SelectMany(notification => StillToCome(notification, now))]);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _timer?.Dispose();
            _timer = null;
        }
    }

    /// <summary>
    /// Whether a notification is still to come goes by the hours that pass: in the hour that autumn goes through
    /// twice, one due the second time round is still to come while the hands first show a later time. A daily one
    /// keeps its time of day, and so moves on by the hands.
    /// </summary>
    private static Notification[] StillToCome(Notification notification, DateTime now)
    {
        if (Clock.Between(now, notification.Time) > TimeSpan.Zero)
            return [notification];

        // The calendar's last day has no next one to repeat on.
        int days = (now - notification.Time).Days + 1;
        bool repeats = notification.RepeatsEveryDay && days <= (DateTime.MaxValue - notification.Time).Days;
        return repeats ? [notification with { Time = notification.Time.AddDays(days) }] : [];
    }

    private void DeliverWhatIsDue()
    {
        lock (_gate)
        {
            if (_timer == null)
                return;

            var now = Clock.Now;
            if (Application.IsPaused)
            {
                foreach (var due in _schedule.Where(planned => Clock.Between(planned.Time, now) >= TimeSpan.Zero))
                    Application.Host.Notify(due.Title, due.Text);
            }

            Replace([.. _schedule.SelectMany(planned => StillToCome(planned, now))]);
        }
    }

    private void Replace(List<Notification> schedule)
    {
        if (!schedule.SequenceEqual(_schedule))
        {
            _schedule = [.. schedule.OrderBy(planned => planned.Time.ToUniversalTime())];
            Save();
        }

        var wait = _schedule is [var next, ..]
            ? TimeSpan.FromTicks(Math.Clamp(
                Clock.Between(Clock.Now, next.Time).Ticks, TimeSpan.TicksPerSecond, LongestUnwatchedWait.Ticks))
            : Timeout.InfiniteTimeSpan;
        _timer?.Change(wait, Timeout.InfiniteTimeSpan);
    }

    private List<Notification> Load()
    {
        try
        {
            return [.. JSONUtils.LoadJson<Notification?[]>(FileName)?.OfType<Notification>() ?? []];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"The notifications could not be read: {failure.Message}");
            return [];
        }
    }

    private void Save()
    {
        try
        {
            Application.PrepareFolderOf(_path);
            AtomicFile.WriteText(_path, JsonConvert.SerializeObject(_schedule, Formatting.Indented));
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"The notifications could not be saved: {failure.Message}");
        }
    }
}
