/*
 * Checks the calls that collect from barns, trees and animals at once, and the reminders scheduled
 * while the player is away. The world is BarnIsland's with a Corn worker, two parcels of apple
 * trees and a cow added. Tests move the clock and then ask the game directly, or go through Away,
 * after which the notification centre holds a new schedule to read. Times are worked out from the
 * worker's 20 Corn a minute, the barn's capacity and the growing times in the world text.
 */
namespace Tillhaven.Game.Tests;

/// <summary>Collecting from, and being reminded of, everything that produces by itself.</summary>
public sealed class WholeFarmTests : IDisposable
{
    private readonly FarmFixture _farm = BarnIsland.Start(
        barn => barn.WorkersUpgradesIndexes[0] = 0,
        BarnIsland.Text
            .Replace("Turnip 7 4", "Turnip 7 4\nApple 5 1 600\nMilk 9 1 1200")
            .Replace("merchant Corn", "merchant Apple Milk Corn")
            .Replace("beside open", "beside open tree Apple")
            .Replace("gap    10", "gap open tree Apple")
            .Replace("lane   open", "lane open animal Cow"));

    /// <summary>
    /// Read anew on each use, since the schedule changes with each absence.
    /// </summary>
    private static IReadOnlyList<Notification> Scheduled => PerRun<Services.StoredNotificationCenter>.Value.Scheduled;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void Everything_is_collected_in_full_from_a_section_that_sleeps()
    {
        var game = _farm.Game;
        _farm.StandOn("far");
        _farm.Step();
        _farm.Runtime.Clock.Advance(TimeSpan.FromHours(1));
        _farm.Run(1);
        // Counted before collecting, over all the parcels, so that each fruit has to turn up in
        // the farmer's hands.
        int fruits = _farm.World.Parcels.Sum(parcel => parcel.Tree?.Fruits.Length ?? 0);
        Assert.True(game.AreTreesReady() && game.AreAnimalsReady());

        Assert.True(WorldController.Instance.GetOfflineGain() > 0);
        Assert.Equal(1, game.CollectAllBarns(_farm.Player.Node));
        game.CollectAllTrees(_farm.Player.Node);
        game.CollectAllAnimals(_farm.Player.Node);
        _farm.Run(5);

        // An hour at 20 a minute would make 1,200 Corn, but the barn stops at its capacity of 100.
        Assert.Equal(
            (100, fruits, FarmFixture.Crop("Milk").DropAmount.Max),
            (_farm.Carried("Corn"), _farm.Carried("Apple"), _farm.Carried("Milk")));
        Assert.False(game.AreBarnsCollectible() || game.AreTreesReady() || game.AreAnimalsReady());
        Assert.Equal(0, WorldController.Instance.GetOfflineGain());
    }

    [Fact]
    public void The_barn_man_counts_what_a_sleeping_barn_has_made()
    {
        _farm.StandOn("far");
        _farm.Step();
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(2));

        // No step has run since the clock moved, so the barn is still asleep and the answer must
        // include time not yet credited: 2 minutes at 20 are 40 of 100.
        Assert.True(_farm.Game.AreBarnsCollectible());
        Assert.Equal(0.4f, WorldController.Instance.GetBarnsFullnessRatio());
    }

    [Fact]
    public void Each_kind_of_produce_is_announced_in_its_own_words_five_minutes_after_it_is_ready()
    {
        _farm.Game.CollectAllTrees(_farm.Player.Node);
        _farm.Game.CollectAllAnimals(_farm.Player.Node);
        // A chest claimed just now is announced for later; one that could be claimed already would
        // not be in this list.
        _farm.Save.LastFreeChestClaim = Clock.Now;

        _farm.Runtime.Away(TimeSpan.Zero);

        // The barn is full in 5 minutes, apples take 600 seconds and milk 1,200. With five minutes
        // added, that makes 10, 15 and 25.
        Assert.Equal(
            [("NotifBarn", 10), ("NotifTree", 15), ("NotifAnimal", 25), ("NotifFC", 240)],
            Scheduled.Take(4).Select(note => (SubjectOf(note), (int)Math.Round((note.Time - Clock.Now).TotalMinutes))));
    }

    [Fact]
    public void A_return_from_the_background_counts_what_the_barn_made_meanwhile_in_its_reminder()
    {
        _farm.Runtime.Away(TimeSpan.FromMinutes(2));

        var barn = Scheduled.First(note => SubjectOf(note) == "NotifBarn");
        // Two of the 5 minutes to a full barn are over, so 3 remain, and the usual five are added.
        Assert.Equal(8, (int)Math.Round((barn.Time - Clock.Now).TotalMinutes));
    }

    [Fact]
    public void With_everything_ready_there_are_only_two_different_reminders_a_day()
    {
        _farm.Execute("SetBarnsFull 1");

        _farm.Runtime.Away(TimeSpan.Zero);

        // Days are counted from today, and none has the key 0: what is ready already is not
        // announced again today.
        var days = Scheduled.GroupBy(note => (note.Time.Date - Clock.Now.Date).Days).ToList();
        Assert.Equal([1, 2, 3, 4, 5], days.Select(day => day.Key));
        Assert.All(days, day => Assert.Equal(2, day.DistinctBy(note => note.Text).Count()));
        // Only the last day's pair repeats, so the reminders go on without a longer schedule.
        Assert.Equal(days[^1], Scheduled.Where(note => note.RepeatsEveryDay));
    }

    /// <summary>
    /// An absence is credited two hours of the workers' output at most, and the big barn takes 99 minutes to fill from
    /// half full, 198 from empty. Nothing else is due: the animals and the trees are ready, the chest is claimable.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("0.5", true)]
    public void The_barns_are_announced_only_when_an_absence_fills_them(string fullness, bool isAnnounced)
    {
        // Two reminders on each of five days, which are there whether or not the barns are
        // announced.
        const int dailyReminders = 10;
        _farm.Execute("MaxAllBarns");
        _farm.Execute($"SetBarnsFull {fullness}");

        _farm.Runtime.Away(TimeSpan.Zero);
        Assert.Equal(dailyReminders + (isAnnounced ? 1 : 0), Scheduled.Count);
        if (!isAnnounced)
            return;

        Assert.Equal("NotifBarn", SubjectOf(Scheduled[0]));
        // The reminder comes five minutes after the 99 that the barn needs. These 104 are within
        // the two hours that are credited, so the barn must really be full by then.
        _farm.Runtime.Away(Scheduled[0].Time - Clock.Now);
        Assert.Equal(1, WorldController.Instance.GetBarnsFullnessRatio());
    }

    /// <summary>
    /// Every barn is credited the same two hours at most: a half-full barn, full in 99 minutes, is not announced while
    /// the empty one beside it takes 198, for the reminder says that the barns, all of them, are full.
    /// </summary>
    [Fact]
    public void The_barns_are_not_announced_while_one_of_them_is_beyond_what_an_absence_fills()
    {
        const int dailyReminders = 10;
        // The world text is read at launch, so the second barn exists only after the relaunch.
        _farm.FirstWorld = BarnIsland.WithSecondBarn(_farm.FirstWorld!);
        _farm.Relaunch();
        _farm.Execute("MaxAllBarns");
        _farm.Execute("SetBarnsFull 0.5");
        // Emptied after the command, which fills both barns to a half.
        _farm.Parcel("next").Barn!.FillTo(0);

        _farm.Runtime.Away(TimeSpan.Zero);
        Assert.Equal(dailyReminders, Scheduled.Count);
    }

    [Fact]
    public void The_console_gives_crops_by_name_and_skips_sections_without_a_barn()
    {
        _farm.Execute("MaxAllBarns");
        // A crop is also found by its name with "Data" after it. An unknown one makes the command
        // return false.
        _farm.Execute("GetCrop WheatData 12");

        Assert.False(DevConsole.Execute("GetCrop Kale 1"));
        Assert.Equal((9901, 12), (_farm.Barn.Capacity, _farm.Carried("Wheat")));
    }

    /// <summary>
    /// Works back from the text to its subject by trying six numbered texts of each. Single throws
    /// if no subject fits or more than one does, so the subjects must not share a text.
    /// </summary>
    private static string SubjectOf(Notification note) =>
        ((string[])["NotifAnimal", "NotifBarn", "NotifTree", "NotifFC"]).Single(subject => Enumerable.Range(1, 6)
            .Any(number => LocalizationManager.Instance.Localize($"{subject}{number}").EndsWith(note.Text)));
}
