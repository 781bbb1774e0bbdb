/*
 * Checks the recap that opens after a long absence: when it appears, what its rows for barns,
 * trees and animals offer, and how collects earned by video are handed over. Tests that need other
 * characters or crops edit the world's text in FirstWorld and relaunch. The usual path is to go
 * away, watch a video from a row and close the recap, and only closing pays the collect. Until
 * then it is owed in the world's save, in RecapCollectsEarned, so tests kill the game or change
 * worlds between these steps.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class RecapTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly FarmFixture _farm = BarnIsland.WithCornWorker();

    /// <summary>
    /// Without a finished tutorial no recap comes. It is saved at once so that a relaunch keeps it.
    /// </summary>
    public RecapTests()
    {
        _farm.Save.TutoFinished = true;
        _farm.Game.SaveGame();
    }

    /// <summary>
    /// Looked up at each use, so it follows the current UIController after a relaunch instead of
    /// holding an old popup.
    /// </summary>
    private static PopUpRecap Recap => UIController.Instance.PopUpRecap;

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// The limit lies between 29 and 31 minutes, and it is the same whether the game was quit or
    /// only left in the background.
    /// </summary>
    [Theory]
    [InlineData(31, false, true)]
    [InlineData(31, true, true)]
    [InlineData(29, false, false)]
    [InlineData(29, true, false)]
    public void Half_an_hour_away_brings_the_recap_of_what_has_grown(int minutes, bool hasQuit, bool isShown)
    {
        if (hasQuit)
            _farm.Relaunch(TimeSpan.FromMinutes(minutes));
        else
            _farm.Runtime.Away(TimeSpan.FromMinutes(minutes));
        _farm.Run(1);

        Assert.Equal((isShown, isShown), (Recap.IsOpened, Hands.CanRead("100%")));
    }

    [Fact]
    public void A_short_pause_is_no_absence_however_long_ago_the_last_save()
    {
        // The full barn gives the recap something to show, so only the length of the absence can
        // keep it away. The hour passes in play, and just five seconds are spent away.
        _farm.Barn.FillTo(1);
        _farm.Runtime.Clock.Advance(Hour);
        _farm.Runtime.Away(TimeSpan.FromSeconds(5));
        _farm.Run(1);
        Assert.False(Recap.IsOpened);

        _farm.Runtime.Away(TimeSpan.FromMinutes(31));
        _farm.Run(1);
        Assert.True(Recap.IsOpened);
    }

    [Fact]
    public void A_tree_that_refilled_in_a_pause_shows_as_full_and_can_be_collected()
    {
        // The world is plain text, edited before the relaunch. Replace changes nothing when it
        // finds no match, so the spaces in "lane   open" must match the source exactly.
        _farm.FirstWorld = BarnIsland.WithCharacter("TreeMan")
            .Replace("[map]", "Apple 5 2 60\n[map]")
            .Replace("merchant", "merchant Apple")
            .Replace("lane   open", "lane open tree Apple");
        _farm.Relaunch();
        var tree = Assert.IsType<Tree>(_farm.Parcel("lane").Tree);
        // The tree is emptied before the pause, so a share of 100% can only come from fruit that
        // grew back meanwhile.
        tree.DropAllFruits();

        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        Assert.Equal("100%", Recap.Trees.PercentageText.Text);

        _farm.WatchVideo(() => _farm.Hands.Tap("CollectTrees"));
        _farm.Hands.Tap("Continue");
        _farm.Run(6);
        Assert.Equal(tree.Fruits.Length, _farm.Carried("Apple"));
    }

    /// <summary>
    /// Each case breaks one condition: a full barn during the tutorial, or a barn only a fifth full
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.2f)]
    public void There_is_none_in_the_tutorial_or_with_little_to_collect(bool isTutorialOver, float fullness)
    {
        _farm.Save.TutoFinished = isTutorialOver;
        _farm.Barn.FillTo(fullness);
        _farm.Runtime.Clock.Advance(Hour);
        // Asks for the recap directly, so the refusal comes from the tutorial or the low stock and
        // not from a missing absence.
        _farm.Execute("TryShowRecapPopUp");
        _farm.Step();

        Assert.False(Recap.IsOpened);
    }

    [Fact]
    public void It_waits_until_the_player_is_free_and_locks_the_rows_of_missing_characters()
    {
        // A frozen player puts the recap off but does not cancel it: it opens shortly after
        // UnFreeze, with no new absence.
        _farm.Player.FreezePlayer();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        Assert.False(Recap.IsOpened);

        _farm.Player.UnFreeze();
        _farm.Run(0.2f);
        // None of the special characters is on this island, so each row shows its fake button in
        // place of the real one.
        Assert.All(
            [Recap.Barns, Recap.Trees, Recap.Animals],
            row => Assert.True(row.FakeButton.IsActive && !row.Button.Node.IsActive));
    }

    [Fact]
    public void It_waits_for_a_popup_that_was_left_open_during_the_pause()
    {
        UIController.Instance.OpenPopUpSettings();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        Assert.False(Recap.IsOpened);

        _farm.Hands.Back();
        _farm.Run(0.2f);
        // CanTap goes further than IsOpened: the button must also be within reach, with nothing
        // left over it.
        Assert.True(Recap.IsOpened && Hands.CanTap("Continue"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_offers_its_video_only_with_something_to_collect(bool hasAnimal)
    {
        string world = WithEggs(BarnIsland.WithCharacter("Cowboy"));
        _farm.FirstWorld = hasAnimal ? WithHen(world) : world;
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);

        // The recap opens with or without the hen, so the difference can only come from the
        // animals' row.
        Assert.True(Recap.IsOpened);
        Assert.Equal(
            (hasAnimal, !hasAnimal), (Recap.Animals.Button.Node.IsActive, Recap.Animals.FakeButton.IsActive));
    }

    /// <summary>
    /// What is open on the lane decides the picture before what is still locked. An open cow with a
    /// locked hen gives milk, and a locked hen alone gives egg.
    /// </summary>
    [Theory]
    [InlineData("Cowboy", "animal Hen", "animal Cow", "egg")]
    [InlineData("Cowboy", "animal Sheep", "", "wool")]
    [InlineData("Cowboy", "", "animal Hen", "egg")]
    [InlineData("Cowboy", "animal Cow", "animal Hen", "milk")]
    [InlineData("TreeMan", "tree Lemon", "tree Apple", "tree_lemon")]
    public void A_row_and_its_character_show_what_the_world_has_them_collect(
        string character, string open, string locked, string picture)
    {
        // All five crops are in the economy and bought by the merchant in each case, so the
        // picture can depend only on the animals and trees placed.
        _farm.FirstWorld = BarnIsland.WithCharacter(character)
            .Replace("[map]", "Egg 7 1 60\nMilk 9 1 60\nWool 5 1 60\nApple 5 2 60\nLemon 5 2 60\n[map]")
            .Replace("merchant", "merchant Egg Milk Wool Apple Lemon")
            .Replace("lane   open", $"lane open {open}")
            .Replace("gap    10", $"gap 10 {locked}");
        _farm.Relaunch();
        _farm.Execute("ResetMiniGamesCountdown");
        _farm.Runtime.Away(Hour);
        _farm.Run(1);

        var row = character == "Cowboy" ? Recap.Animals : Recap.Trees;
        Assert.True(Recap.IsOpened);
        // The row and the character on the parcel beside must agree, so both are compared with the
        // one expected name.
        Assert.Equal(
            (picture, picture), (row.Picture.Sprite?.Name, _farm.Parcel("beside").SpecialPNJ?.ChorePicture.Name));
    }

    /// <summary>The farmer's button asks for the picture on every frame that he waits at the character.</summary>
    [Fact]
    public void The_pictures_of_what_a_world_collects_are_found_without_allocating()
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("Cowboy").Replace("[map]", "Egg 7 1 60\n[map]")
            .Replace("merchant", "merchant Egg").Replace("gap    10", "gap 10 animal Hen");
        _farm.Relaunch();
        var world = WorldController.Instance;
        // A first read may allocate for work done only once, so it is made before the measuring
        // starts.
        _ = (world.AnimalsPicture, world.TreesPicture);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var pictures = (world.AnimalsPicture, world.TreesPicture);
        // The second reading is taken as an argument, before Assert.Equal runs, so the assertion's
        // own allocations are not counted. The tuple is a value type and adds none.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("egg", pictures.AnimalsPicture?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_barns_row_offers_its_video_only_once_a_worker_has_filled_them(bool isWorkerHired)
    {
        // The hen's eggs bring the recap up when the barns have nothing in them.
        _farm.FirstWorld = WithHen(WithEggs(BarnIsland.WithCharacter("BarnMan")));
        _farm.Relaunch();
        if (!isWorkerHired)
        {
            // The change goes into the save and is followed by a relaunch, so the farm loads as
            // one whose barn never had this worker.
            WorldController.Instance.Save.GetBarnSave(_farm.Barn.Node.Name)!.WorkersUpgradesIndexes[0] =
                BarnSave.NotHired;
            _farm.Game.SaveGame();
            _farm.Relaunch();
        }

        _farm.Runtime.Away(Hour);
        _farm.Run(1);

        Assert.True(Recap.IsOpened);
        Assert.Equal(isWorkerHired ? "100%" : "0%", Recap.Barns.PercentageText.Text);
        Assert.Equal(
            (isWorkerHired, !isWorkerHired), (Recap.Barns.Button.Node.IsActive, Recap.Barns.FakeButton.IsActive));
    }

    /// <summary>
    /// In one case the first recap is open at the second absence, and in the other it still waits
    /// behind the settings. Either way one tap on "Continue" must be the end of it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_absence_brings_no_second_recap_after_the_first(bool isFirstOneOpen)
    {
        if (!isFirstOneOpen)
            UIController.Instance.OpenPopUpSettings();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        if (!isFirstOneOpen)
            _farm.Hands.Back();
        _farm.Run(1);
        Assert.True(Recap.IsOpened);

        _farm.Hands.Tap("Continue");
        _farm.Run(1);
        Assert.False(Recap.IsOpened);
    }

    [Fact]
    public void A_barn_at_whose_door_the_farmer_comes_back_opens_its_popup_only_after_the_recap()
    {
        _farm.Barn.FillTo(1);
        _farm.StandAtTheDoor();
        _farm.Step(3);
        _farm.Runtime.Away(Hour);
        _farm.Run(5);
        // Comparing the whole list shows that the barn's popup is not open beneath the recap
        // either.
        Assert.Equal([Recap], UIController.Instance.OpenedPopUps);

        _farm.Hands.Tap("Continue");
        _farm.Run(1);
        Assert.Equal([UIController.Instance.PopupWorker], UIController.Instance.OpenedPopUps);
    }

    [Fact]
    public void It_opens_over_the_farm_and_not_under_a_video_that_was_left_in_the_background()
    {
        _farm.WaitForVideo();
        // The video stays up long enough to span the pause, and ends by itself later.
        _farm.Settings.AdOutcome = AdOutcome.Ask;
        _farm.Ads.ShowRewarded("InterBut_Tree", _ => { });
        _farm.Run(1);
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        // Checked first, because a video that had ended during the pause would make the missing
        // recap prove nothing.
        Assert.True(_farm.Ads.IsInAd);
        Assert.False(Recap.IsOpened);

        _farm.Runtime.RunUntil(() => !_farm.Ads.IsInAd);
        _farm.Run(0.2f);
        Assert.True(Recap.IsOpened && Hands.CanTap("Continue"));
    }

    [Fact]
    public void A_recap_still_waiting_when_the_farmer_flies_to_another_world_is_not_shown_there()
    {
        _farm.Barn.FillTo(1);
        // Freezing the player keeps the recap waiting, so the world changes while it is still due.
        _farm.Player.FreezePlayer();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);

        _farm.Execute("ChangeWorld 1");
        _farm.Run(1);
        Assert.False(Recap.IsOpened);
    }

    /// <summary>
    /// The second absence falls on the open recap. The earned mark has to survive it, and nothing
    /// is carried until the recap is closed.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Reward, true)]
    [InlineData(AdOutcome.Close, false)]
    public void An_earned_collect_outlasts_a_pause_and_happens_once_on_closing(AdOutcome outcome, bool isEarned)
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("BarnMan");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"), outcome);
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        Assert.Equal((isEarned, 0), (Recap.Barns.EarnedMark.IsActive, _farm.Carried("Corn")));

        _farm.Hands.Back();
        _farm.Run(6);
        Assert.Equal(isEarned ? _farm.Barn.Capacity : 0, _farm.Carried("Corn"));

        // A third absence brings one more recap, closed without a video. The load stays the same,
        // so the earlier collect is not paid twice.
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.Hands.Tap("Continue");
        _farm.Run(6);
        Assert.Equal(isEarned ? _farm.Barn.Capacity : 0, _farm.Carried("Corn"));
    }

    /// <summary>
    /// Five seconds are no absence, so the row must keep both its share and its earned mark.
    /// </summary>
    [Fact]
    public void A_short_pause_leaves_an_open_recap_with_a_collect_earned_as_it_was()
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("BarnMan");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"));
        _farm.Runtime.Away(TimeSpan.FromSeconds(5));
        _farm.Run(0.2f);

        Assert.Equal(("100%", true), (Recap.Barns.PercentageText.Text, Recap.Barns.EarnedMark.IsActive));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_collect_earned_under_the_recap_outlasts_the_game_and_is_made_once(bool isClosed, bool crash)
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("BarnMan");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"));
        if (isClosed)
            _farm.Hands.Tap("Continue");

        // When the recap was closed, this comes right after the tap, before the collect has had
        // time to run. What is owed must then be found in the save.
        _farm.Relaunch(crash: crash);
        _farm.Run(1);
        // The collect may be made straight after loading or wait in a recap that comes back. In
        // the second case the recap has to show it as earned.
        if (Recap.IsOpened)
        {
            Assert.True(Recap.Barns.EarnedMark.IsActive);
            _farm.Hands.Tap("Continue");
        }

        _farm.Run(6);
        Assert.Equal((_farm.Barn.Capacity, 0), (_farm.Carried("Corn"), _farm.StockOf("Corn")));

        // One more launch shows that the debt is gone from the save too: no recap opens and the
        // load is unchanged.
        _farm.Relaunch();
        _farm.Run(1);
        Assert.Equal((false, _farm.Barn.Capacity), (Recap.IsOpened, _farm.Carried("Corn")));
    }

    [Fact]
    public void Rows_of_a_damaged_save_that_name_none_bring_back_no_recap()
    {
        // A made-up name puts a list into the file that can be found as text. It is then replaced
        // by a null, a number, a name in the wrong case and an unknown name.
        WorldController.Instance.Save.RecapCollectsEarned.Add("Moles");
        _farm.Game.SaveGame();
        string file = _farm.PathOf(FarmFixture.SaveFile);
        File.WriteAllText(file, File.ReadAllText(file).Replace("[\"Moles\"]", "[null,5,\"barns\",\"Moles\"]"));

        // Ends the game as a kill does, so that no save on quitting writes over the edited file.
        _farm.Relaunch(crash: true);
        _farm.Run(1);

        Assert.False(Recap.IsOpened);
        Assert.Empty(WorldController.Instance.Save.RecapCollectsEarned);
    }

    /// <summary>The button's own save after its handler is the second write of a close by "Continue".</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Closing_writes_the_trees_and_the_animals_it_collects_in_one_save_that_a_kill_after_keeps(
        bool byTheBackKey, int writes)
    {
        // Trees and animals both need their character and something to collect, so the one world
        // holds TreeMan, Cowboy, an apple tree and a hen.
        _farm.FirstWorld = BarnIsland.WithCharacter("TreeMan")
            .Replace("gap    10", "gap open character Cowboy")
            .Replace("[map]", "Apple 5 2 60\nEgg 7 1 60\n[map]")
            .Replace("merchant", "merchant Apple Egg")
            .Replace("lane   open", "lane open tree Apple")
            .Replace("yard   open", "yard open animal Hen");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectTrees"));
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectAnimals"));
        // Watches the save file only while the recap closes, so the writes made around the videos
        // do not count.
        using (var files = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile))
        {
            if (byTheBackKey)
                _farm.Hands.Back();
            else
                _farm.Hands.Tap("Continue");
            Assert.Equal(writes, files.Count());
        }

        // The kill follows the close at once, so what is carried afterwards can only come from the
        // save made on closing.
        _farm.Relaunch(crash: true);
        _farm.Run(1);

        int fruits = _farm.Parcel("lane").Tree?.Fruits.Length ?? 0;
        Assert.False(Recap.IsOpened);
        Assert.Equal(
            (fruits, FarmFixture.Crop("Egg").DropAmount.Max), (_farm.Carried("Apple"), _farm.Carried("Egg")));
    }

    /// <summary>
    /// The same check for trees and for animals, each in a world with just the character, crop and
    /// producer it needs.
    /// </summary>
    [Theory]
    [InlineData("TreeMan", "Apple 5 2 60", "tree Apple", "CollectTrees", "Apple")]
    [InlineData("Cowboy", "Egg 7 1 60", "animal Hen", "CollectAnimals", "Egg")]
    public void A_collect_made_on_closing_is_not_owed_again_after_a_kill(
        string character, string economy, string thing, string button, string crop)
    {
        _farm.FirstWorld = BarnIsland.WithCharacter(character)
            .Replace("[map]", $"{economy}\n[map]")
            .Replace("merchant", $"merchant {crop}")
            .Replace("lane   open", $"lane open {thing}");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap(button));

        // The back key closes it without the save that every button makes after its handler.
        _farm.Hands.Back();
        _farm.Run(6);
        int carried = _farm.Carried(crop);
        Assert.True(carried > 0);

        // Long enough for the produce to be ready again.
        _farm.Relaunch(Hour, crash: true);
        _farm.Run(1);
        if (Recap.IsOpened)
            _farm.Hands.Tap("Continue");
        _farm.Run(6);
        // A collect still owed would gather the produce that is ready again and raise the load. A
        // recap closed without a video adds nothing.
        Assert.Equal(carried, _farm.Carried(crop));
    }

    /// <summary>
    /// Five seconds bring no recap and an hour brings a new one. Even then its barns row is not
    /// marked as earned, since that collect is already under way.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(3600, true)]
    public void A_pause_while_the_barns_are_emptied_in_turn_brings_back_no_recap_that_owes_them(
        int secondsAway, bool isShown)
    {
        int stock = CloseOnTwoBarnsEarned();

        _farm.Runtime.Away(TimeSpan.FromSeconds(secondsAway));
        _farm.Run(0.3f);
        Assert.Equal((isShown, false), (Recap.IsOpened, Recap.Barns.EarnedMark.IsActive));
        if (isShown)
            _farm.Hands.Tap("Continue");
        _farm.Run(6);
        // The load equals what both barns held at closing, so the pause neither loses the second
        // barn nor collects anything twice.
        Assert.Equal(stock, _farm.Carried("Corn"));
    }

    /// <summary>
    /// A second collect is earned while the first is still emptying the barns. The end of the first
    /// must not strike the second from the save, so the mark has to be there after the relaunch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Barns_earned_again_in_a_recap_that_comes_back_while_they_are_emptied_outlast_the_game(bool crash)
    {
        CloseOnTwoBarnsEarned();
        _farm.Runtime.Away(Hour);
        _farm.Run(0.3f);
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"));

        // The last barn of the first collect has its turn under the recap.
        _farm.Run(2);
        _farm.Relaunch(crash: crash);
        _farm.Run(1);
        Assert.True(Recap.IsOpened && Recap.Barns.EarnedMark.IsActive);
    }

    /// <summary>
    /// For crashInNextWorld, null means that the game is not ended in the next world, false that it
    /// is closed there and true that it is killed.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(false, true)] // And the game is killed in the next world
    [InlineData(true, null)] // The video is still playing as the world is left
    [InlineData(true, false)] // And the game is closed in the next world
    [InlineData(true, true)]
    public void A_recap_open_as_its_world_is_left_goes_with_it_and_comes_back_there_with_what_was_earned(
        bool isWatching, bool? crashInNextWorld)
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("BarnMan");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        if (isWatching)
        {
            _farm.WaitForVideo();
            _farm.Settings.AdOutcome = AdOutcome.Reward;
            _farm.Hands.Tap("CollectBarns");
            // Waits until the video is really playing, so that the world is left in the middle of
            // it.
            _farm.Runtime.RunUntil(() => _farm.Ads.IsInAd);
        }
        else
        {
            _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"));
        }

        _farm.Execute("ChangeWorld 1");
        // The reward may arrive only after the world has changed. It belongs to the world where it
        // was earned, so the new world's list must stay empty.
        _farm.Runtime.RunUntil(() => !_farm.Ads.IsInAd);
        _farm.Run(1);
        Assert.False(Recap.IsOpened);
        Assert.Empty(WorldController.Instance.Save.RecapCollectsEarned);
        if (crashInNextWorld is bool crash)
        {
            // Once the next world is on the disk, the game ends there.
            _farm.Game.SaveGame();
            _farm.Relaunch(Hour, crash: crash);
            _farm.Run(1);
            Assert.Equal(1, WorldController.Instance.CurrentWorldIndex);
            Assert.Empty(WorldController.Instance.Save.RecapCollectsEarned);
            // The hour between launches may bring this world a recap of its own. That is allowed,
            // as long as it does not show the other world's collect as earned.
            Assert.False(Recap.IsOpened && Recap.Barns.EarnedMark.IsActive);
            if (Recap.IsOpened)
                _farm.Hands.Tap("Continue");
        }

        _farm.Execute("ChangeWorld 0");
        _farm.Run(1);
        // Back in the first world the recap opens again with its mark, with no new absence or
        // video.
        Assert.True(Recap.IsOpened && Recap.Barns.EarnedMark.IsActive);
        _farm.Hands.Tap("Continue");
        _farm.Run(6);
        // The load is one full barn and the barn is empty, so the collect was paid exactly once
        // despite the journey.
        Assert.Equal((_farm.Barn.Capacity, 0), (_farm.Carried("Corn"), _farm.StockOf("Corn")));
    }

    [Fact]
    public void Leaving_the_world_while_its_barns_are_emptied_in_turn_hands_them_all_over_once()
    {
        int stock = CloseOnTwoBarnsEarned();
        // The second barn has not had its turn yet. Its stock must not be lost with the world, nor
        // be handed over again on the way back.
        _farm.Execute("ChangeWorld 1");
        _farm.Run(1);
        _farm.Execute("ChangeWorld 0");
        _farm.Run(1);

        Assert.Equal((false, stock), (Recap.IsOpened, _farm.Carried("Corn")));
    }

    /// <summary>
    /// Opens the recap over two full barns, earns their collect and closes it, with the second barn still to come.
    /// Returns the stock of both.
    /// </summary>
    /// <summary>The world with eggs in its economy, which its merchant buys.</summary>
    private static string WithEggs(string world) =>
        world.Replace("[map]", "Egg 7 1 60\n[map]").Replace("merchant", "merchant Egg");

    /// <summary>The world with a hen on the lane.</summary>
    private static string WithHen(string world) => world.Replace("lane   open", "lane open animal Hen");

    /// <summary>
    /// Relaunches first to load the world and learn the second barn's name, then again so that the
    /// worker written into its save is there. An hour away fills both barns. The caller must act
    /// straight after the return, because the second barn is emptied soon.
    /// </summary>
    private int CloseOnTwoBarnsEarned()
    {
        _farm.FirstWorld = BarnIsland.WithSecondBarn(BarnIsland.WithCharacter("BarnMan"));
        _farm.Relaunch();
        string name = _farm.Parcel("next").Barn!.Node.Name;
        // Index 0 in place of NotHired gives the second barn its first worker, without whom it
        // would not fill. Single throws unless exactly one barn has that name.
        WorldController.Instance.Save.Barns.Single(barn => barn.ID == name).WorkersUpgradesIndexes[0] = 0;
        _farm.Game.SaveGame();
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        // Read before the collect, because closing the recap starts to empty the barns and the sum
        // would then fall short.
        int stock = new[] { _farm.Barn, _farm.Parcel("next").Barn! }.Sum(barn => barn.PurseDico.Values.Sum());
        _farm.WatchVideo(() => _farm.Hands.Tap("CollectBarns"));
        _farm.Hands.Tap("Continue");
        // Long enough for the close to begin the collect, but too short for the second barn to
        // have its turn.
        _farm.Run(0.3f);
        return stock;
    }

    [Fact]
    public void A_tap_on_continue_as_a_collect_video_opens_leaves_the_recap_to_pay_it_on_closing()
    {
        _farm.FirstWorld = BarnIsland.WithCharacter("BarnMan");
        _farm.Relaunch();
        _farm.Runtime.Away(Hour);
        _farm.Run(1);
        _farm.WaitForVideo();
        // The place of "Continue" is noted before the video covers it, so the next tap can aim at
        // the point without looking for the text.
        var close = Hands.Texts.Last(element => element.Text == "Continue").ScreenRect.Center;

        _farm.Hands.Tap("CollectBarns");
        // Follows the first tap with no run between, so it lands just as the video opens. The
        // recap must ignore it, or it would close before the reward arrives.
        _farm.Hands.Tap(close);
        _farm.Runtime.RunUntil(() => !_farm.Ads.IsInAd);
        Assert.True(Recap.IsOpened && Recap.Barns.EarnedMark.IsActive);

        _farm.Hands.Tap("Continue");
        _farm.Run(6);
        Assert.Equal(_farm.Barn.Capacity, _farm.Carried("Corn"));
    }
}
