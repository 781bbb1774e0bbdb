/*
 * Runs a farm with an apple and a lemon tree and checks how fruit grows by the clock, is shaken
 * off or picked, and survives a quit or a kill. A test empties or shakes the apple tree, moves
 * time by running frames or advancing the clock, and often relaunches before it reads the tree
 * again. Some tests first damage the save record in memory, so that the next launch has to read
 * it. The growth sums rest on 12 fruits of 10 s each, 120 s for a full tree.
 */
namespace Tillhaven.Game.Tests;

public sealed class TreeTests : IDisposable
{
    private const string ShakeButton = "ToolButton(Clone)";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets a farm of its
    /// own and Dispose ends it.
    /// </summary>
    private readonly FarmFixture _farm = OrchardIsland.Start();

    /// <summary>
    /// Looked up again at each use, because a relaunch starts a new run and a tree held from before
    /// it would belong to the old one.
    /// </summary>
    private Tree Apple => _farm.Tree("apple");

    /// <summary>
    /// The names keep the order of the buttons, and the assertions compare that order too: the
    /// refill comes before the shake.
    /// </summary>
    private static string[] Shown => [.. ToolBox.Instance.InteractionButtons.Select(button => button.Node.Name)];

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// At 10 s a fruit, 47 s give 4 whole fruits and 51 s give 5, the fewest here that can be
    /// shaken. The 9000 s would give 900, so they show the cap at 12.
    /// </summary>
    [Theory]
    [InlineData(47, 4, false)]
    [InlineData(51, 5, true)]
    [InlineData(9000, 12, true)]
    public void Each_tree_refills_by_the_clock_while_the_game_is_closed(int seconds, int fruits, bool isShakeable)
    {
        Apple.DropAllFruits();
        _farm.Relaunch(TimeSpan.FromSeconds(seconds));

        Assert.Equal((fruits, isShakeable), (Apple.CurrentFruitNumber, Apple.IsShakeable));
        Assert.Equal(fruits, Apple.Fruits.Count(slot => slot.IsActiveSelf));
        // The lemon tree was not emptied, so time away must not push it past 12 either.
        Assert.Equal(12, _farm.Tree("lemon").TheoricalNbFruits);
    }

    /// <summary>North of the trunk is behind the tree, as the camera looks north.</summary>
    [Theory]
    [InlineData(0, 1.2f, true)]
    [InlineData(0.4f, 0.6f, true)]
    [InlineData(0, -2.6f, false)]
    [InlineData(2.6f, 0.6f, false)]
    public void A_tree_grows_faint_only_while_the_farmer_is_behind_it(float x, float z, bool isFaint)
    {
        var seeThrough = Apple.Node.Require<SeeThrough>();
        // ToList reads the solid look now. Left lazy, the query would run inside the assertions
        // and compare the renderers with themselves.
        var solid = seeThrough.Faded.Select(renderer => (renderer.Material, renderer.Tint)).ToList();
        _farm.PutPlayerAt(Apple.Node.Position + new Vector3(x, 0, z));
        _farm.Run(1);

        // The expected alpha is a share of each renderer's own solid alpha, so a part that is
        // already translucent is judged by its own start.
        float share = isFaint ? SeeThrough.FaintAlpha : 1;
        Assert.Equal(solid.Select(each => each.Tint.A * share), seeThrough.Faded.Select(renderer => renderer.Tint.A));
        Assert.All(seeThrough.Faded, renderer => Assert.Equal(isFaint, renderer.Material.IsTransparent));

        // Three units south is in front of the tree, so the very materials and tints of the start
        // must be back, whether or not the tree had faded.
        _farm.PutPlayerAt(Apple.Node.Position - new Vector3(0, 0, 3));
        _farm.Run(1);
        Assert.Equal(solid, seeThrough.Faded.Select(renderer => (renderer.Material, renderer.Tint)));
    }

    [Fact]
    public void The_tree_that_the_farmer_shakes_stays_solid()
    {
        var seeThrough = Apple.Node.Require<SeeThrough>();
        // The same spot makes the tree faint in the test above, so only the mini-game can explain
        // a solid tree here.
        _farm.PutPlayerAt(Apple.Node.Position + new Vector3(0, 0, 1.2f));
        _farm.Run(1);
        Apple.StartMiniGame();
        _farm.Run(1);

        Assert.True(_farm.Game.IsInMiniGame);
        Assert.All(seeThrough.Faded, renderer => Assert.False(renderer.Material.IsTransparent));
    }

    [Fact]
    public void A_clock_set_back_grows_nothing()
    {
        Apple.DropAllFruits();
        // The check-in now lies an hour ahead of the clock. The 20 s that follow would otherwise
        // be worth two fruits, and a negative span must not count below zero.
        _farm.Runtime.Clock.AdjustTime(_farm.Runtime.Clock.GetUtcNow().AddHours(-1));
        _farm.Run(20);

        Assert.Equal(0, Apple.FruitsRatio);
    }

    [Fact]
    public void A_tree_left_half_full_is_announced_when_the_other_half_has_grown()
    {
        Apple.DropAllFruits();
        _farm.Run(1);
        // Single also demands that the emptied tree is the only one with a record, although a
        // lemon tree stands on the farm.
        var record = WorldController.Instance.Save.Trees.Single();
        record.LastCheckinRatio = 0.5f;
        _farm.Relaunch();

        // Half of 12 is 6 fruits, and the missing 6 take 60 s, counted from the check-in and not
        // from the relaunch.
        Assert.Equal(record.LastCheckinTime.AddSeconds(60), Apple.GetETA());
    }

    [Fact]
    public void A_check_in_that_a_damaged_save_puts_at_the_end_of_time_starts_again_now()
    {
        Apple.DropAllFruits();
        _farm.Run(1);
        // Adding any growing time to DateTime.MaxValue throws, so the launch has to replace this
        // check-in before it works out an ETA.
        WorldController.Instance.Save.Trees.Single().LastCheckinTime = DateTime.MaxValue;
        _farm.Relaunch();
        Assert.True(Apple.GetETA() < _farm.Runtime.Clock.GetLocalNow().DateTime.AddDays(1));

        // A full tree needs 120 s, so 9000 s fill it only if the replaced check-in was near the
        // present.
        _farm.Relaunch(TimeSpan.FromSeconds(9000));

        Assert.Equal(12, Apple.CurrentFruitNumber);
    }

    /// <summary>
    /// 1e38 is still a finite float, but 12 times as much is beyond the largest one, so the fill
    /// has to be limited before it is turned into a count.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    [InlineData(1e38f, 12)]
    public void A_fill_that_a_damaged_save_makes_no_fraction_of_is_read_as_the_nearest_one(float ratio, int fruits)
    {
        Apple.DropAllFruits();
        _farm.Run(1);
        WorldController.Instance.Save.Trees.Single().LastCheckinRatio = ratio;
        _farm.Relaunch();
        Assert.Equal(fruits, Apple.CurrentFruitNumber);

        // The bad value must not live on: NaN stays NaN through any sum, and a tree that kept it
        // would not fill up.
        _farm.Relaunch(TimeSpan.FromSeconds(9000));

        Assert.Equal(12, Apple.CurrentFruitNumber);
    }

    /// <summary>
    /// The count is still 12 after 2.4 inches and is 8 after 8.7 in all, so the four fruits leave
    /// it between those two marks.
    /// </summary>
    [Fact]
    public void Shaking_drops_a_fruit_every_two_inches_and_the_end_keeps_what_is_left()
    {
        Apple.MiniGameOngoing = true;
        Shake(inches: 2.4f);
        Assert.Equal(12, Apple.CurrentFruitNumber);
        Shake(inches: 6.3f);
        Assert.Equal(8, Apple.CurrentFruitNumber);

        Apple.StopShake();
        _farm.Run(1);
        // A second after the shaking stops, the fruits must hang straight again, to within 0.1.
        Assert.All(Apple.Fruits, slot => Assert.Equal(0, slot.Children[0].LocalAngles.Length(), 0.1));
        // The flag was set by hand instead of through StartMiniGame, so it is cleared by hand
        // before the completion is reported.
        Apple.MiniGameOngoing = false;
        Apple.OnMiniGameCompleted();
        _farm.Run(1);

        Assert.Equal((4, 8), (_farm.Carried("Apple"), Apple.CurrentFruitNumber));
        // The 12f keeps the division in floats; 8 / 12 in integers would be 0.
        Assert.Equal(8 / 12f, _farm.ReadSaveFile().WorldSaves[0].Trees.Single().LastCheckinRatio);
    }

    /// <summary>
    /// Carried and hanging fruit add up to 12 in both cases: an unfinished shake gives its four
    /// fruits back to the tree, a completed one hands them to the farmer.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 12)]
    [InlineData(true, 4, 8)]
    public void A_quit_during_a_shake_neither_loses_nor_doubles_its_fruit(bool isCompleted, int carried, int left)
    {
        Apple.MiniGameOngoing = true;
        Shake(inches: 8.7f);
        _farm.Run(1);
        if (isCompleted)
            Apple.OnMiniGameCompleted();

        _farm.Relaunch();

        Assert.Equal((carried, left), (_farm.Carried("Apple"), Apple.CurrentFruitNumber));
    }

    [Fact]
    public void Fruit_picked_from_every_tree_at_once_is_saved_in_one_write_that_a_kill_straight_after_keeps()
    {
        // The count covers the picking alone, as the block ends before the relaunch can touch the
        // save.
        using (var writes = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile))
        {
            _farm.Game.CollectAllTrees(_farm.Player.Node);
            Assert.Equal(1, writes.Count());
        }

        // A crash skips the orderly quit, so only what the one write put on disk can come back.
        _farm.Relaunch(crash: true);

        Assert.Equal((12, 12, 0), (_farm.Carried("Apple"), _farm.Carried("Lemon"), Apple.CurrentFruitNumber));
    }

    /// <summary>
    /// The growth is over after 2.1 s and still under way after 0.5 s; the quit must keep the full
    /// tree in both cases.
    /// </summary>
    [Theory]
    [InlineData(2.1f)]
    [InlineData(0.5f)]
    public void A_tree_filled_for_a_video_is_still_full_after_a_relaunch(float secondsOfGrowth)
    {
        Apple.DropAllFruits();
        _farm.WaitForVideo();
        _farm.Approach("apple");
        _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        _farm.Run(secondsOfGrowth);
        _farm.Relaunch();

        Assert.Equal(12, Apple.CurrentFruitNumber);
    }

    /// <summary>A refill is for a tree at most eight tenths full, and each of its 12 fruits grows in 10 s.</summary>
    [Fact]
    public void A_tree_that_fills_by_itself_beside_a_waiting_farmer_is_offered_no_refill_once_it_is_too_full()
    {
        Apple.DropAllFruits();
        _farm.Approach("apple");
        Assert.Equal([OrchardIsland.RewardButton], Shown);

        // Advancing the clock runs no frame, so the second of play after it lets the buttons catch
        // up. Nine fruits of 12 are 0.75, still within eight tenths.
        _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(90));
        _farm.Run(1);
        Assert.Equal([OrchardIsland.RewardButton, ShakeButton], Shown);

        // Ten fruits of 12 are 0.83, over the limit, so the refill goes while the farmer stands
        // still.
        _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(10));
        _farm.Run(1);
        Assert.Equal([ShakeButton], Shown);
    }

    /// <summary>Each of the tree's 12 fruits grows in 10 s, and a refill waits a minute from the last.</summary>
    [Fact]
    public void A_tree_is_offered_its_refill_when_the_pause_since_the_last_ends_beside_a_waiting_farmer()
    {
        Apple.DropAllFruits();
        _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(50));
        // With 40 s of the minute gone, 20 s remain. The five fruits grown so far already allow a
        // shake.
        _farm.Game.LastTreeGolded = Clock.Now - TimeSpan.FromSeconds(40);
        _farm.Approach("apple");
        Assert.Equal([ShakeButton], Shown);

        // The pause is now over, and with about 7 fruits of 12 the tree is still empty enough for
        // a refill.
        _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(20));
        _farm.Run(1);
        Assert.Equal([OrchardIsland.RewardButton, ShakeButton], Shown);
    }

    [Fact]
    public void A_tree_filled_for_a_video_keeps_the_fruit_that_it_had()
    {
        Apple.DropAllFruits();
        _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(60));
        _farm.WaitForVideo();
        _farm.Approach("apple");
        int before = Apple.CurrentFruitNumber;

        _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        // The lowest count is taken frame by frame, since a tree that dropped to 0 and regrew
        // would end at 12 all the same.
        int fewest = int.MaxValue;
        for (int frame = 0; frame < Hands.FramesIn(2.1f); frame++)
        {
            _farm.Step();
            fewest = Math.Min(fewest, Apple.CurrentFruitNumber);
        }

        Assert.Equal((6, 6, 12), (before, fewest, Apple.CurrentFruitNumber));
    }

    [Fact]
    public void A_tree_picked_by_the_tree_man_while_it_fills_for_a_video_gives_the_full_tree_once()
    {
        Apple.DropAllFruits();
        _farm.WaitForVideo();
        _farm.Approach("apple");
        _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        _farm.Approach("treeman");
        // Proves that the tree man is reached before the growth ends; otherwise the test would
        // pick an ordinary full tree.
        Assert.True(Apple.IsInGrowingAnimation);

        _farm.Hands.Tap(OrchardIsland.RewardButton);
        // Five seconds outlast the growth, which must not put fruit back on the picked tree, and
        // are too short for a new fruit of 10 s.
        _farm.Run(5);

        Assert.Equal((12, 0), (_farm.Carried("Apple"), Apple.CurrentFruitNumber));
    }

    /// <summary>
    /// The video has paid for a full tree, so a quit before the last fruit has grown has nothing of it to announce.
    /// </summary>
    [Fact]
    public void A_quit_while_a_tree_fills_for_a_video_announces_no_tree_still_to_fill()
    {
        Apple.DropAllFruits();
        _farm.WaitForVideo();
        _farm.Approach("apple");
        _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        Assert.True(Apple.IsInGrowingAnimation);

        _farm.Runtime.Runtime.Quit();

        // The day's two reminders, which may speak of the trees too, begin tomorrow.
        var scheduled = PerRun<Services.StoredNotificationCenter>.Value.Scheduled;
        Assert.DoesNotContain(scheduled, note => note.Time < Clock.Now.Date.AddDays(1) && IsAboutTrees(note));
    }

    /// <summary>
    /// The note's text need only be the end of one of the three localised strings.
    /// </summary>
    private static bool IsAboutTrees(Notification note) => Enumerable.Range(1, 3)
        .Any(number => LocalizationManager.Instance.Localize($"NotifTree{number}").EndsWith(note.Text));

    /// <summary>
    /// Shakes at a strength of 1 once a frame, for as many frames as FramesIn gives, so inches here
    /// count like seconds elsewhere.
    /// </summary>
    private void Shake(float inches)
    {
        for (int frame = 0; frame < Hands.FramesIn(inches); frame++)
        {
            _farm.Step();
            Apple.Shake(1);
        }
    }
}
