namespace Tillhaven.Game;

// The notifications that call a player back: when the farm's produce is ready, and twice a day.
public sealed partial class GameController
{
    private const int DaysOfReminders = 5;

    private static readonly TimeSpan ShortestWaitAnnounced = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ReminderLag = TimeSpan.FromMinutes(5);
    private static readonly (float From, float To) MorningHours = (9.5f, 13);
    private static readonly (float From, float To) EveningHours = (15, 20.5f);

    /// <summary>When the last of the animals will be ready, in local time.</summary>
    public DateTime? GetAnimalsETA() => Clock.Latest(FarmAnimals.Select(animal => animal.GetETA()));

    /// <summary>
    /// When the last of the barns will be full, in local time, or null when that is beyond what an absence is credited
    /// with: every barn is credited the same two hours at most, so a player called back then would find the slowest as
    /// full as those two hours left it, and no fuller.
    /// </summary>
    public DateTime? GetBarnsETA() =>
        Clock.Latest(UnlockedBarns.Select(barn => barn.GetETA())) is { } full
        && Clock.Between(Clock.Now, full).TotalSeconds <= WorldSection.MostSecondsCredited ? full : null;

    public DateTime? GetTreesETA() => Clock.Latest(FruitTrees.Select(tree => tree.GetETA()));

    private static void RemindWhenReady(DateTime? eta, Func<string> text)
    {
        if (eta is { } ready && Clock.Between(Clock.Now, ready) > ShortestWaitAnnounced)
            NotificationManager.ScheduleNotification(text(), Clock.After(ready, ReminderLag));
    }

    private static void RemindTwiceOn(DateTime day, bool repeats)
    {
        var (morning, evening) = ReminderTexts.DrawPair();
        NotificationManager.ScheduleNotification(morning, Within(MorningHours), repeats);
        NotificationManager.ScheduleNotification(evening, Within(EveningHours), repeats);

        DateTime Within((float From, float To) hours) => day.AddHours(Dice.Range(hours.From, hours.To));
    }

    private void StartReminders()
    {
        NotificationManager.Instance.OnRefreshPushNotification -= Instance_OnRefreshPushNotification;
        NotificationManager.Instance.OnRefreshPushNotification += Instance_OnRefreshPushNotification;
        NotificationManager.CleanOldNotifications();
    }

    private void Instance_OnRefreshPushNotification()
    {
        // A barn that sleeps is fuller than it knows.
        Worlds.CreditSleepingSections();
        RemindWhenReady(GetAnimalsETA(), ReminderTexts.GetRandomAnimalLocNotif);
        RemindWhenReady(GetBarnsETA(), ReminderTexts.GetRandomBarnLocNotif);
        RemindWhenReady(GetTreesETA(), ReminderTexts.GetRandomTreeLocNotif);

        // A damaged save may hold a date to which nothing can be added.
        var claim = GameSave.LastFreeChestClaim;
        if (!IsFreeChestClaimable && claim.Year < DateTime.MaxValue.Year)
        {
            NotificationManager.ScheduleNotification(
                ReminderTexts.FreeChest, Clock.After(claim, TimeSpan.FromHours(HoursBetweenFreeChestClaims)));
        }

        // A clock set to the calendar's last days has fewer days left to remind on.
        var today = Clock.Now.Date;
        int daysLeft = (DateTime.MaxValue.Date - today).Days;
        for (int days = 1; days <= Math.Min(DaysOfReminders, daysLeft); days++)
            RemindTwiceOn(today.AddDays(days), repeats: days == DaysOfReminders);
    }

    [Command("Says when all the animals will be ready.")]
    private void ComputeStuffETA() => Log.Info($"Animals ready ETA : {GetAnimalsETA()}");
}
