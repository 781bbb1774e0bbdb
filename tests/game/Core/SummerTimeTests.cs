/*
 * Puts the machine in the Paris time zone, sets the clock shortly before a change and checks waits
 * that run across it. Starting points are given in UTC, because a local time in the repeated
 * autumn hour names two moments, and due times are turned to UTC before they are compared. Most
 * tests look just before and just after a wait should end, so a slip of an hour either way fails.
 * FarmHalfAnHourBefore builds the barn farm for the tests of work and rental, and WaitsUntilFull
 * measures the same waits around any given moment.
 */
namespace Tillhaven.Game.Tests;

/// <summary>
/// Where the clocks go forward an hour in spring and back an hour in autumn, an hour across the change moves the hands
/// of the clock by two hours or none. It is still an hour of the farm's work and of a pet's rental, the pause
/// between two interstitials lasts as long as ever, and a reminder falls when what it announces is ready.
/// </summary>
public sealed class SummerTimeTests : IDisposable
{
    /// <summary>
    /// A barn upgrade high enough that a full barn does not cut short the hour of corn being
    /// measured.
    /// </summary>
    private const int RoomyBarn = 99;
    private const double RentalHours = 5;

    private static readonly TimeSpan HalfAnHour = TimeSpan.FromMinutes(30);
    /// <summary>
    /// At 01:00 UTC the hands in Paris go from 02:00 to 03:00.
    /// </summary>
    private static readonly DateTimeOffset SpringForward = new(2026, 3, 29, 1, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// At 01:00 UTC the hands in Paris go from 03:00 back to 02:00, so the local times between them
    /// come twice.
    /// </summary>
    private static readonly DateTimeOffset FallBack = new(2026, 10, 25, 1, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// NotifAnimal1 and so on, up to the number of texts: a reminder about an animal may carry any
    /// one of them.
    /// </summary>
    private static readonly string[] AnimalTextKeys =
        [.. Enumerable.Range(1, ReminderTexts.AnimalTexts).Select(number => $"NotifAnimal{number}")];

    private readonly MachineTimeZone _zone = new("Europe/Paris");

    public void Dispose() => _zone.Dispose();

    /// <summary>
    /// Each change is crossed twice, once with the game closed and once with it in the background,
    /// as time away is made up for in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, 29, true)]
    [InlineData(10, 25, true)]
    [InlineData(3, 29, false)]
    [InlineData(10, 25, false)]
    public void An_hour_away_across_the_change_counts_as_an_hour(int month, int day, bool isClosed)
    {
        using var farm = FarmHalfAnHourBefore(new DateTimeOffset(2026, month, day, 1, 0, 0, TimeSpan.Zero));
        farm.Game.SaveGame();

        if (isClosed)
            farm.Relaunch(after: 2 * HalfAnHour);
        else
            farm.Runtime.Away(2 * HalfAnHour);

        Assert.True(farm.Save.IsAnimalTrialActive("Dog"));
        double rentalHoursLeft = farm.Save.GetAnimalTrial("Dog")!.AnimalTrialRemainingSeconds / 3600;
        // Sixty minutes of corn and four of the five rented hours. Counted by the hands, spring
        // would give 120 minutes and autumn none. Rounding to two decimals forgives about 18
        // seconds of play.
        Assert.Equal((60, RentalHours - 1), (MinutesOfCorn(farm), Math.Round(rentalHoursLeft, 2)));
    }

    [Fact]
    public void Interstitials_keep_their_spacing_while_the_clocks_go_forward()
    {
        using var farm = TestIsland.Start();
        farm.Runtime.Clock.SetUtcNow(SpringForward - TimeSpan.FromSeconds(10));
        farm.Ads.ResetInterstitialCoolDown(startOrResume: false);

        // The pause ends between 79 and 81 seconds. By the hands, these 79 seconds would look like
        // an hour more, and the interstitial would come too soon.
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(79));
        Assert.False(IsInterstitialDue(farm));
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(IsInterstitialDue(farm));
    }

    [Theory]
    [InlineData(3, 29)]
    [InlineData(10, 25)]
    public void A_tree_waits_its_full_pause_between_two_videos_across_the_change(int month, int day)
    {
        using var farm = OrchardIsland.Start();
        // Ten seconds before the change, so a pause longer than that runs across it.
        farm.Runtime.Clock.SetUtcNow(new DateTimeOffset(2026, month, day, 0, 59, 50, TimeSpan.Zero));
        var apple = farm.Tree("apple");
        apple.DropAllFruits();
        farm.Game.LastTreeGolded = Clock.Now;

        // One second short of the pause, then one second past it.
        Pass(farm, farm.Game.SecondsBetweenTreeGoldAction - 1);
        Assert.False(ToolBox.Instance.TryShowRVTool(Field.State.Seed, apple));
        Pass(farm, 2);
        Assert.True(ToolBox.Instance.TryShowRVTool(Field.State.Seed, apple));
    }

    /// <summary>
    /// The wool is ready two minutes after the start and its reminder falls five minutes later.
    /// From 00:59 the wool itself is ready after the change, at 01:01. From 00:57 it is ready
    /// before, at 00:59, and only the reminder, at 01:04, falls after.
    /// </summary>
    [Theory]
    [InlineData(3, 29, 59)]
    [InlineData(10, 25, 59)]
    [InlineData(3, 29, 57)]
    [InlineData(10, 25, 57)]
    public void Reminders_fall_when_what_they_announce_is_ready_across_the_change(int month, int day, int minute)
    {
        using var farm = Ranch.Start();
        var start = new DateTimeOffset(2026, month, day, 0, minute, 0, TimeSpan.Zero);
        farm.Runtime.Clock.SetUtcNow(start);
        var sheep = farm.Animal("sheep");
        sheep.DropLoot(0);
        farm.Save.LastFreeChestClaim = Clock.Now;

        // Going away for no time at all is enough to have the reminders scheduled.
        farm.Runtime.Away(TimeSpan.Zero);

        var scheduled = PerRun<Services.StoredNotificationCenter>.Value.Scheduled;
        var chestNote = scheduled.Single(note => Says(note, "NotifFC1"));
        // Several animals may have a reminder, and the sheep's is taken to be the earliest. The
        // order is by UTC, as local times in autumn can run backwards.
        var woolNote = scheduled.Where(note => AnimalTextKeys.Any(key => Says(note, key)))
            .MinBy(note => note.Time.ToUniversalTime());
        var (woolReady, chestReady) = (start.AddSeconds(120), start.AddHours(4));
        Assert.Equal(
            (woolReady.UtcDateTime, woolReady.AddMinutes(5).UtcDateTime, chestReady.UtcDateTime),
            (sheep.GetETA()?.ToUniversalTime(), woolNote?.Time.ToUniversalTime(), chestNote.Time.ToUniversalTime()));
    }

    [Theory]
    [InlineData(3, 29)]
    [InlineData(10, 25)]
    public void Trees_and_barns_fill_as_soon_across_the_change_as_on_another_day(int month, int day)
    {
        var change = new DateTimeOffset(2026, month, day, 1, 0, 0, TimeSpan.Zero);
        // A week earlier no change is near, so its waits serve as the measure, with no need to
        // know the fill rates.
        var aWeekBefore = change - TimeSpan.FromDays(7);

        Assert.Equal(WaitsUntilFull(aWeekBefore), WaitsUntilFull(change));
    }

    [Fact]
    public void The_owl_comes_again_after_its_pause_while_the_clocks_go_back()
    {
        using var farm = TestIsland.Start();
        farm.Runtime.Clock.SetUtcNow(FallBack - TimeSpan.FromSeconds(5));
        var parcel = farm.Parcel("plot");
        Assert.True(farm.Game.SummonKaeporaGaebora("Hint", parcel));

        // The pause ends between 9 and 11 seconds. By the hands the last call would come nearly an
        // hour before the first, and the owl would stay away.
        Pass(farm, 9);
        Assert.False(farm.Game.SummonKaeporaGaebora("Hint", parcel));
        Pass(farm, 2);
        Assert.True(farm.Game.SummonKaeporaGaebora("Hint", parcel));
    }

    [Fact]
    public void A_short_pause_is_no_absence_when_the_last_save_was_before_the_clocks_went_back()
    {
        using var farm = FarmHalfAnHourBefore(FallBack);
        farm.Save.TutoFinished = true;
        farm.Barn.FillTo(1);
        farm.Game.SaveGame();

        // Saved at 00:30 UTC, 02:30 on the clock, and now 01:20 UTC, 02:20 on the clock: the hands
        // are ten minutes behind the save, though fifty minutes have passed. Only the five seconds
        // away may count as absence.
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(50));
        farm.Runtime.Away(TimeSpan.FromSeconds(5));
        farm.Run(1);

        Assert.False(UIController.Instance.PopUpRecap.IsOpened);
    }

    /// <summary>Lets the clock run on, and the farm take a frame, in which it looks at its waits.</summary>
    private static void Pass(FarmFixture farm, double seconds)
    {
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(seconds));
        farm.Step();
    }

    [Fact]
    public void A_notification_shows_in_the_background_when_it_is_due_while_the_clocks_go_forward()
    {
        using var farm = new FarmFixture();
        farm.Runtime.Clock.SetUtcNow(SpringForward - HalfAnHour);
        NotificationManager.ScheduleNotification("The corn is ripe", Clock.After(Clock.Now, 2 * HalfAnHour));
        farm.Runtime.Runtime.Pause();

        // Due at 01:30 UTC, half an hour after the change. The clock stops two seconds short of
        // that, then goes one second past it.
        farm.Runtime.Clock.Advance(2 * HalfAnHour - TimeSpan.FromSeconds(2));
        Assert.DoesNotContain(farm.Runtime.Logged, entry => entry.Message.StartsWith("Notify"));
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Contains(farm.Runtime.Logged, entry => entry.Message == "Notify Tillhaven: The corn is ripe");
    }

    /// <summary>
    /// Ten minutes before the clocks go back, eggs due in five minutes, and corn due in fifty, when the hands show an
    /// earlier time than now.
    /// </summary>
    [Fact]
    public void Notifications_due_in_the_hour_that_autumn_repeats_show_when_due_and_in_turn()
    {
        using var farm = new FarmFixture();
        farm.Runtime.Clock.SetUtcNow(FallBack - TimeSpan.FromMinutes(10));
        NotificationManager.ScheduleNotification("The eggs are laid", Clock.After(Clock.Now, TimeSpan.FromMinutes(5)));
        NotificationManager.ScheduleNotification("The corn is ripe", Clock.After(Clock.Now, TimeSpan.FromMinutes(50)));
        farm.Runtime.Runtime.Pause();

        // From 00:50 UTC the eggs are due at 00:55 and the corn at 01:40, which the hands show as
        // 02:55 and then 02:40. Sorted or compared by local time, the corn would come first or at
        // once. The steps below stop at 49:59 and 50:01 minutes.
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        Assert.Equal((true, false), (IsShown(farm, "The eggs are laid"), IsShown(farm, "The corn is ripe")));
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(45) - TimeSpan.FromSeconds(2));
        Assert.False(IsShown(farm, "The corn is ripe"));
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(IsShown(farm, "The corn is ripe"));
    }

    [Theory]
    [InlineData(3, 29)]
    [InlineData(10, 25)]
    public void Test_notifications_fall_so_many_minutes_apart_across_the_change(int month, int day)
    {
        using var farm = new FarmFixture();
        var start = new DateTimeOffset(2026, month, day, 1, 0, 0, TimeSpan.Zero) - HalfAnHour;
        farm.Runtime.Clock.SetUtcNow(start);

        farm.Execute("TestNotification 3 30");

        var scheduled = PerRun<Services.StoredNotificationCenter>.Value.Scheduled
            .Where(note => note.Text.StartsWith("Body #", StringComparison.Ordinal));
        // Starting at 00:30 UTC, the three notes fall at 01:00, 01:30 and 02:00, which is 1, 2 and
        // 3 half hours on. The comparison also holds them to that order.
        Assert.Equal(
            [1, 2, 3],
            scheduled.Select(note => (note.Time.ToUniversalTime() - start.UtcDateTime) / HalfAnHour));
    }

    private static bool IsShown(FarmFixture farm, string text) =>
        farm.Runtime.Logged.Any(entry => entry.Message == $"Notify Tillhaven: {text}");

    /// <summary>
    /// The note's text need only be the end of the localised string, so a string with something in
    /// front of the text still matches.
    /// </summary>
    private static bool Says(Notification note, string key) =>
        LocalizationManager.Instance.Localize(key).EndsWith(note.Text, StringComparison.Ordinal);

    private static bool IsInterstitialDue(FarmFixture farm) =>
        farm.Ads.IsInterstitialCooldownElapsed("Rain", ignoreAvailability: true);

    /// <summary>
    /// Dividing the stock by the worker's rate gives minutes of work, so the tests hold whatever
    /// the rate is.
    /// </summary>
    private static float MinutesOfCorn(FarmFixture farm) =>
        farm.StockOf("Corn") / farm.Barn.Workers[0].GetFillPerMinute;

    /// <summary>
    /// How long from now a bare apple tree, a minute before the change, and a barn, half an hour before it, say that
    /// they will be full. In the barn, the corn is full in twenty minutes and the wheat in fifty.
    /// </summary>
    private static (TimeSpan? Tree, TimeSpan? Barn) WaitsUntilFull(DateTimeOffset change)
    {
        // Declared outside the block, which closes the orchard before the barn's farm starts, as
        // both rely on the static Clock.
        TimeSpan? tree;
        using (var orchard = OrchardIsland.Start())
        {
            orchard.Runtime.Clock.SetUtcNow(change - TimeSpan.FromMinutes(1));
            var apple = orchard.Tree("apple");
            apple.DropAllFruits();
            // Both sides are in UTC, so the difference is real time. If there is no ETA, the
            // result is null.
            tree = apple.GetETA()?.ToUniversalTime() - Clock.UtcNow;
        }

        using var farm = FarmHalfAnHourBefore(change, barn => barn.WorkersUpgradesIndexes[1] = 0);
        var (corn, wheat) = (farm.Barn.Workers[0], farm.Barn.Workers[1]);
        // Leaves room for twenty minutes of work: at 1.5 a minute, 30 below capacity. Corn then
        // fills ten minutes before the change and wheat twenty minutes after it, so the two lie on
        // either side. The cast drops fractions, as the barn takes whole items.
        farm.Barn.AddToBarn(corn.Crop, farm.Barn.Capacity - (int)(20 * corn.GetFillPerMinute));
        farm.Barn.AddToBarn(wheat.Crop, farm.Barn.Capacity - (int)(50 * wheat.GetFillPerMinute));
        return (tree, farm.Barn.GetETA()?.ToUniversalTime() - Clock.UtcNow);
    }

    /// <summary>
    /// A barn with a worker who farms corn, as <paramref name="edit"/> leaves it, and a dog rented at the start.
    /// </summary>
    private static FarmFixture FarmHalfAnHourBefore(DateTimeOffset change, Action<BarnSave>? edit = null) => new(farm =>
    {
        // Set before the save is built and the game launched, so that both begin at this moment.
        farm.Runtime.Clock.SetUtcNow(change - HalfAnHour);
        var barn = new BarnSave("Barn_0_1", isThirdWorkerAd: false);
        (barn.WorkersUpgradesIndexes[0], barn.BarnUpgrade) = (0, RoomyBarn);
        // Runs after the defaults are set, so a caller can override them or put a second worker to
        // work, as WaitsUntilFull does with index 1.
        edit?.Invoke(barn);
        var save = new GenericGameSave<FarmSave>();
        save.GameSave.GetWorldSave(0, autoExtend: true)?.Barns.Add(barn);
        save.GameSave.AddAnimalTrial("Dog", RentalHours * 3600);
        JSONUtils.SaveJson(save, FarmFixture.SaveFile);
        farm.FirstWorld = BarnIsland.Text;
    });
}
