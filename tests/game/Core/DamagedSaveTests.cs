/*
 * Starts the game on damaged, odd or unwritable save files and checks what the player keeps. Most
 * tests hand FarmFixture a raw text or a changed save, look at the farm after that first launch,
 * then relaunch and look again, because a wrong value often shows only once it has been written
 * and read back. A relaunch with crash: true stands for a game that ends without saving, so the
 * file stays as the test left it. KeptAside returns the contents of the copies made of damaged
 * files, and an empty result means that the game saw no damage.
 */
using System.Globalization;

namespace Tillhaven.Game.Tests;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Part of the message shown at the launch that finds the damage. It has to be gone at the next
    /// launch, so each check holds only for its side of a relaunch.
    /// </summary>
    private const string DamagedMessage = "could not be read";

    [Theory]
    [InlineData("""{"GameSave":{"HCBalance":77,"WorldSaves":[{"Balance":{"m":5""")]
    [InlineData("""{"GameSave":{"HCBalance":77}""")]
    [InlineData("""{"GameSave":{"HCBalance":77}}{"GameSave":{}}""")]
    [InlineData("""{"GameSave":null}""")]
    [InlineData("""{"GameSave":[]}""")]
    [InlineData("""{"GameSave":{"WorldSaves":{"Balance":1}}}""")]
    [InlineData("""{"GameSave":{"UnlockedSkins":"all"}}""")]
    [InlineData("""{"GameSbve":{"HCBalance":77}}""")]
    [InlineData("""{"HCBalance":77,"WorldSaves":[{"Balance":{"m":5,"e":1}}]}""")]
    [InlineData("[1,2,3]")]
    [InlineData("\0\0\0\0")]
    [InlineData("\u0001\u0002 not a save")]
    public void An_unreadable_save_is_kept_aside_and_the_player_is_told(string text)
    {
        // Some rows do hold 77 gems, but a text that cannot be read as a whole gives none of its
        // parts: the farm starts with the 30 gems of a new game.
        using var farm = FarmFixture.FromFile(text);
        Assert.True(Hands.CanRead(DamagedMessage));
        Assert.Equal(30, farm.Save.HCBalance);

        farm.Relaunch();

        // Exactly one copy, with the text unchanged. A second copy here would mean that the
        // relaunch had found the damaged file still in place.
        Assert.Equal([text], KeptAside(farm));
        Assert.False(Hands.CanRead(DamagedMessage));
        // Two sessions show that the relaunch read the save written by the first launch. Had it
        // started afresh again, the count would be 1.
        Assert.Equal(2, farm.Save.SessionsPlayed);
    }

    [Fact]
    public void A_second_damaged_save_never_takes_the_name_of_the_first()
    {
        // Neither "first" nor "second" is JSON, so each of the two launches finds a file that it
        // cannot read.
        using var farm = FarmFixture.FromFile("first");
        File.WriteAllText(farm.PathOf(FarmFixture.SaveFile), "second");

        // The running game must not save on its way out, or it would replace "second" before the
        // next launch could read it.
        farm.Relaunch(crash: true);

        // Both texts must survive: a name used twice would leave one copy. They are sorted because
        // a folder lists its files in no promised order.
        Assert.Equal(["first", "second"], KeptAside(farm).Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("null")]
    public void An_empty_file_is_a_new_game(string text)
    {
        using var farm = FarmFixture.FromFile(text);

        // A file with nothing in it, or only a null, holds nothing to lose, so the launch is
        // reported as usual and no message opens.
        Assert.True(farm.HasSent("GameLaunched"));
        Assert.False(IdleUI.Instance.IsPopupOpened);
    }

    /// <summary>
    /// Each row is a run of members for the inside of GameSave: nulls for whole lists, nulls within
    /// lists, unknown names, positions off the map, dates at the end of the calendar and numbers
    /// near the limits of their types. They are all valid JSON, which sets them apart from the
    /// texts that cannot be read at all.
    /// </summary>
    [Theory]
    [InlineData("""
        "WorldSaves":null,"UnlockedSkins":null,"UnlockedPets":null,"AnimalTrials":null,"LandsCompleted":null,
        "GIPlacementTriggered":null,"SuperFarmerSave":null,"PlayerSkinID":null,"Pet1":null
        """)]
    [InlineData("""
        "WorldSaves":[null],"UnlockedSkins":[null],"AnimalTrials":[null,{"AnimalTrialID":null}]
        """)]
    [InlineData("""
        "WorldSaves":[{"Crops":null,"Trees":null,"Animals":null,"Fields":null,"Barns":null,"UnlockedParcels":null,
        "ParcelWallets":null,"RecapCollectsEarned":null}]
        """)]
    [InlineData("""
        "WorldSaves":[{"Crops":[null,{},{"Name":"Mandrake","Amount":5},{"Name":"Corn","Amount":-5}],
        "Fields":[null,{}],"Barns":[{"Crops":null,"SkinIDs":[null]}],"UnlockedParcels":[null,{"x":999,"y":999}],
        "ParcelWallets":[null,{}],"RecapCollectsEarned":[null,"Moles"]}]
        """)]
    [InlineData("""
        "Crops":null,"Fields":[null],"PlayerSkinID":"Nobody"
        """)]
    [InlineData("""
        "WorldSaves":[{},{},{},{},{},{},{},{},{}]
        """)]
    [InlineData("""
        "WorldSaves":[{"LastSavedTime":"9999-12-31T23:59:59","Balance":{"m":1,"e":4000000000000}}],
        "LastFreeChestClaim":"9999-12-31T23:59:59",
        "LastFishingDT":"9999-12-31T23:59:59","LastSessionEndDT":"9999-12-31T23:59:59","SessionsPlayed":1
        """)]
    [InlineData("""
        "AnimalTrials":[{"AnimalTrialID":"Cat","AnimalTrialRemainingSeconds":9223372036854775807}],
        "BikeTrialRemainingSeconds":1e300
        """)]
    [InlineData("""
        "TutoFinished":null,"PlayTime":null,"LastFishingDT":null,"LoginPlatform":null,"LandsCompleted":[null],
        "GIPlacementTriggered":{"Rain":null},"SuperFarmerSave":{"SuperFarmerStartTime":null,"SuperFarmerDuration":null}
        """)]
    [InlineData("""
        "WorldSaves":[{"Balance":{"m":null,"e":null},"FishermanUnlock":null,"LastSavedTime":null,
        "Crops":[{"Name":"Corn","Amount":null}],"UnlockedParcels":[{"x":null,"y":1}],
        "ParcelWallets":[{"x":1,"y":1,"Wallet":null}],"Trees":[{"Name":"t","LastCheckinRatio":null}],
        "Animals":[{"Name":"t","LastCollectTime":null}],"Fields":[{"Name":"t","State":null,"Done":[{"x":null}]}],
        "Barns":[{"ID":"b","BarnUpgrade":null,
        "WorkersUpgradesIndexes":[null,-1],"Crops":[null],"UpgradeIsAd":[null]}]}],
        "AnimalTrials":[{"AnimalTrialID":"Cat","AnimalTrialCheckin":null,"AnimalTrialRemainingSeconds":null}]
        """)]
    public void A_save_with_holes_or_nonsense_in_it_is_played_with_what_it_has(string members)
    {
        // With three dollar signs a hole takes three braces, so of the five that close the line
        // the last two are plain text and end GameSave and the outer object.
        using var farm = FarmFixture.FromFile($$$"""{"Buckets":null,"GameSave":{"HCBalance":77,{{{members}}}}}""");
        // A second of play and a relaunch take the odd values through the game's own steps,
        // through a write and through another read.
        farm.Run(1);
        farm.Relaunch();

        // The 77 gems show that one bad member does not cost the others.
        Assert.Equal(77, farm.Save.HCBalance);
        // Nothing enters the store from a null crop, an unknown name with an amount of 5, or Corn
        // with an amount of -5.
        Assert.Empty(farm.Game.Inventory);
        // The game passes over these holes without counting them as damage, so it makes no copy.
        Assert.Empty(KeptAside(farm));
    }

    /// <summary>
    /// The first row puts the nulls inside a world, the second straight into GameSave with no list
    /// of worlds. Both must end with the same starting money.
    /// </summary>
    [Theory]
    [InlineData("""
        "WorldSaves":[{"Balance":null,"LastSavedTime":null}]
        """)]
    [InlineData("""
        "Balance":null,"LastSavedTime":null
        """)]
    public void A_null_where_a_value_belongs_leaves_that_value_its_default(string world)
    {
        using var farm = FarmFixture.FromFile($$$"""
            {"ShowAds":null,"RVState":null,"InstallTime":null,"RVStatesTriggeres":[null],
            "Buckets":[{"StartTime":null,"IVNoRV":null,"RVPlacement":{"Rain":null}}],
            "GameSave":{"HCBalance":null,"HapticsActive":null,{{{world}}}}}
            """);

        Assert.Empty(KeptAside(farm));
        Assert.True(farm.Game.Save.ShowAds && farm.Save.HapticsActive);
        // 30 gems and 7 coins are the starting values. A null read as zero would give 0 for both.
        Assert.Equal((30, 7), (farm.Save.HCBalance, farm.Game.CurrencyAmount.ToLossyLong()));
    }

    /// <summary>
    /// Each start is left open inside GameSave, and the body of the test adds the worlds and the
    /// closing brackets. The number beside it is the gems expected: 30 where HCBalance itself does
    /// not fit, 77 where the misfit lies elsewhere.
    /// </summary>
    [Theory]
    [InlineData("""{"GameSave":{"HCBalance":"plenty",""", 30)]
    [InlineData("""{"GameSave":{"HCBalance":1e40,""", 30)]
    [InlineData("""{"GameSave":{"HCBalance":-99999999999,""", 30)]
    [InlineData("""{"GameSave":{"HCBalance":7.5,""", 30)]
    [InlineData("""{"GameSave":{"HCBalance":[77],""", 30)]
    [InlineData("""{"GameSave":{"HCBalance":77,"PlayTime":true,"LoginPlatform":"far","LastFishingDT":"soon",""", 77)]
    [InlineData("""{"GameSave":{"HCBalance":77,"LastFishingDT":"/Date(-99999999999999999)/",""", 77)]
    [InlineData("""{"Buckets":[{"StartTime":"2026-01-01T00:00:00","IVNoRV":true}],"GameSave":{"HCBalance":77,""", 77)]
    [InlineData("""{"InstallTime":"soon","ShowAds":"maybe","GameSave":{"HCBalance":77,""", 77)]
    public void A_value_of_the_wrong_kind_or_out_of_range_keeps_its_default_and_the_farm_is_played(
        string start, int gems)
    {
        // This shared ending has misfits of its own: true as a worker's level, -1 as an exponent
        // and "lots" as an amount. So every row also tests that good values beside bad ones in the
        // same world are kept.
        string text = start + """
            "WorldSaves":[{"Balance":{"m":5,"e":1},"Barns":[{"ID":"b","WorkersUpgradesIndexes":[2,true,-1]}],
            "ParcelWallets":[{"x":1,"y":1,"Wallet":{"m":3,"e":-1}}],"Crops":[{"Name":"Corn","Amount":"lots"}]}]}}
            """;
        using var farm = FarmFixture.FromFile(text);
        // The relaunch goes through a save, so the checks below on gems, money, levels and wallet
        // are made on values that were written and read again.
        farm.Relaunch();

        // The first save wrote the defaults over what the file held, which only a copy still tells.
        Assert.Equal([text], KeptAside(farm));
        Assert.False(Hands.CanRead(DamagedMessage));
        // An exponent counts thousands, so m 5 with e 1 is 5 x 1000 = 5000.
        Assert.Equal((gems, 5000), (farm.Save.HCBalance, farm.Game.CurrencyAmount.ToLossyLong()));
        var world = farm.Save.WorldSaves[0];
        // The true in the middle becomes NotHired in its own place. Were it dropped from the list,
        // the levels after it would move to other workers.
        Assert.Equal([2, BarnSave.NotHired, BarnSave.NotHired], world.GetBarnSave("b")!.WorkersUpgradesIndexes);
        // The exponent -1 does not fit and falls back to 0, while the mantissa beside it is kept:
        // 3 x 1 = 3.
        Assert.Equal(3, world.GetWalletForParcel(new ParcelPosition(1, 1))!.Wallet.ToLossyLong());
    }

    /// <summary>
    /// The file keeps what does not fit until the first save, so a game that ends before it, as one killed in the
    /// background or one that fails at launch, reads it again at the next.
    /// </summary>
    [Fact]
    public void A_save_with_a_value_that_does_not_fit_is_copied_once_however_often_the_game_ends_before_it_saves()
    {
        // Only HCBalance is wrong here, so the game can play this file, and a crash leaves it on
        // disk to be read again.
        const string text = """{"GameSave":{"HCBalance":"plenty","WorldSaves":[{}]}}""";
        using var farm = FarmFixture.FromFile(text);
        farm.Relaunch(crash: true);
        farm.Relaunch(crash: true);
        // Three launches have read the same text by now, yet there is one copy.
        Assert.Equal([text], KeptAside(farm));

        const string other = """{"GameSave":{"HCBalance":"more","WorldSaves":[{}]}}""";
        // A different text gets a copy of its own, so what decides is the content of the file and
        // not whether some copy already exists.
        File.WriteAllText(farm.PathOf(FarmFixture.SaveFile), other);
        farm.Relaunch(crash: true);
        Assert.Equal(new[] { text, other }.Order(), KeptAside(farm).Order());
    }

    /// <summary>A free trial is had once, and a flag that a save cannot tell would give it again.</summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("true", true)]
    [InlineData("\"no\"", true)]
    [InlineData("null", true)]
    [InlineData("[false]", true)]
    public void A_free_trial_that_a_save_holds_no_flag_for_is_not_given_again(string wasTried, bool isTaken)
    {
        using var farm = FarmFixture.FromFile($$$"""
            {"GameSave":{"EverTriedBike":{{{wasTried}}},"EverTriedAnimalTrial":{{{wasTried}}},"WorldSaves":[{}]}}
            """);

        // Only a plain false leaves the trials open. A null, the text "no" and a list holding
        // false all count as taken, so a flag that cannot be read never hands out a second trial.
        Assert.Equal((isTaken, isTaken), (farm.Save.EverTriedBike, farm.Save.EverTriedAnimalTrial));
    }

    [Fact]
    public void A_worker_whose_level_a_save_holds_a_null_for_is_not_hired()
    {
        // The nulls stand on both sides of a real level, so the result shows that each becomes
        // NotHired and that the 2 keeps its place.
        using var farm = FarmFixture.FromFile("""
            {"GameSave":{"WorldSaves":[{"Barns":[{"ID":"b","WorkersUpgradesIndexes":[null,2,null]}]}]}}
            """);

        // Unlike a true in the same list, a null is no damage and leaves no copy.
        Assert.Empty(KeptAside(farm));
        var barn = farm.Save.WorldSaves[0].GetBarnSave("b");
        Assert.NotNull(barn);
        Assert.Equal([BarnSave.NotHired, 2, BarnSave.NotHired], barn.WorkersUpgradesIndexes);
    }

    /// <summary>
    /// The game works out both keys itself: IsEarlyGame from play time, land and gems, and
    /// LandBalance from the unlocked parcels. What the file says for them is not read, so even a
    /// text, a list or 1e40 neither changes the farm nor counts as damage.
    /// </summary>
    [Theory]
    [InlineData("""
        "IsEarlyGame":"soon","WorldSaves":[{"LandBalance":"many"}]
        """)]
    [InlineData("""
        "IsEarlyGame":{"m":1},"WorldSaves":[{"LandBalance":[1,2]}]
        """)]
    [InlineData("""
        "IsEarlyGame":null,"WorldSaves":[{"LandBalance":1e40}]
        """)]
    [InlineData("""
        "UnlockedSkins":null,"IsEarlyGame":true
        """)]
    [InlineData("""
        "WorldSaves":[{"UnlockedParcels":null,"LandBalance":0}]
        """)]
    public void The_keys_that_are_written_for_others_to_read_are_ignored_whatever_they_hold(string members)
    {
        using var farm = FarmFixture.FromFile($$$"""{"GameSave":{"HCBalance":77,{{{members}}}}}""");

        Assert.Equal(77, farm.Save.HCBalance);
        Assert.Empty(KeptAside(farm));
    }

    /// <summary>
    /// The rule holds for the current file and for the older one that a save can still come from,
    /// each with its own layout.
    /// </summary>
    [Theory]
    [InlineData(FarmFixture.SaveFile, """{"GameSave":{"HCBalance":77}}""")]
    [InlineData(LegacySave.FileName, """{"HCBalance":77}""")]
    public void A_save_that_cannot_be_opened_just_now_is_never_replaced(string file, string text)
    {
        FileStream? otherProgram = null;
        // The callback runs before the game launches, so the file exists and is already held when
        // the launch tries to read it.
        using var farm = new FarmFixture(farm =>
        {
            File.WriteAllText(farm.PathOf(file), text);
            // FileShare.None refuses any other opening of the file while this stream is open.
            otherProgram = File.Open(farm.PathOf(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        });
        // The file is let go only after the launch has failed to read it. From here a write could
        // succeed, so what protects the save is the game holding back and not the lock.
        otherProgram?.Dispose();
        Assert.True(Hands.CanRead("cannot be opened"));

        // Three ways to reach the file: a change of gems, a reset and a dump under the name of the
        // save itself. None may replace the 77 gems that this session never saw.
        farm.Execute("AddHC 1");
        farm.Execute("ResetSave");
        farm.Execute($"DumpSave {FarmFixture.SaveFile}");
        farm.Relaunch();

        Assert.Equal(77, farm.Save.HCBalance);
    }

    [Fact]
    public void A_write_that_fails_is_announced_once_and_costs_nothing()
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 77);
        // A folder under the name of the draft file makes every attempt to write the draft throw,
        // while the save itself stays untouched.
        var obstacle = Directory.CreateDirectory(farm.PathOf($"{FarmFixture.SaveFile}.tmp"));

        // The payment fails together with its write: the caller gets the exception, and the 50
        // gems must not be gone.
        Assert.Throws<UnauthorizedAccessException>(() => farm.Game.TryToRemoveHC(50));
        Assert.Throws<UnauthorizedAccessException>(farm.Game.SaveGame);
        farm.Step();

        Assert.True(Hands.CanRead("could not be saved"));
        // Two writes have failed, but one popup is open, since a failure right after another adds
        // nothing new for the player.
        Assert.Single(IdleUI.Instance.OpenedPopUps);
        // With the obstacle gone the relaunch can write again, so the 77 below is the balance that
        // the game still held and not only the old file.
        obstacle.Delete();
        farm.Relaunch();
        Assert.Equal(77, farm.Save.HCBalance);
    }

    [Fact]
    public void A_write_that_fails_again_after_one_that_worked_is_announced_again()
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 77);
        string draft = farm.PathOf($"{FarmFixture.SaveFile}.tmp");

        // Each round fails once and then saves well. The good save in between makes the next
        // failure news again, so two rounds give two popups, where two failures in a row give one.
        for (int failure = 0; failure < 2; failure++)
        {
            var obstacle = Directory.CreateDirectory(draft);
            Assert.Throws<UnauthorizedAccessException>(farm.Game.SaveGame);
            farm.Step();
            obstacle.Delete();
            farm.Game.SaveGame();
        }

        Assert.Equal(2, IdleUI.Instance.OpenedPopUps.Count);
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_by_the_next_save()
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 77);
        Directory.Delete(farm.Runtime.DataFolder, recursive: true);

        // AddHC saves at once and has to make the folder again to do so. The crash that follows
        // writes nothing, so the 82 gems, 77 + 5, can only come from this write.
        farm.Game.AddHC(5);
        farm.Relaunch(crash: true);

        Assert.Equal(82, farm.Save.HCBalance);
        Assert.False(Hands.CanRead("could not be saved"));
    }

    [Fact]
    public void Counts_of_ads_too_large_to_add_up_do_not_stop_the_start()
    {
        // 2147483647 is the largest int, so adding the 1 for Fishing goes past it. A checked sum
        // would throw during the launch.
        using var farm = FarmFixture.FromFile(
            """{"Buckets":[{"RVPlacement":{"Rain":2147483647,"Fishing":1}}],"GameSave":{}}""");

        Assert.True(IdleUI.Instance.IsInitialized);
    }

    [Fact]
    public void A_crop_listed_twice_is_carried_once_and_does_not_multiply_with_each_launch()
    {
        using var farm = FarmFixture.FromFile("""
            {"GameSave":{"TutoFinished":true,
            "WorldSaves":[{"Crops":[{"Name":"Corn","Amount":5},{"Name":"Corn","Amount":5}]}]}}
            """);

        // Two relaunches, because records that were added together and written back to each entry
        // would grow every time: 5 and 5, then 10 and 10, then 20 and 20.
        farm.Relaunch();
        farm.Relaunch();

        Assert.Equal(5, farm.Game.Inventory[FarmFixture.Crop("Corn")]);
        // The file is mended as well: the two records become one when the farm is saved.
        Assert.Single(farm.ReadSaveFile().WorldSaves[0].Crops);
    }

    [Fact]
    public void A_parcel_listed_twice_counts_once_towards_the_land_that_other_parcels_ask_for()
    {
        using var farm = FarmFixture.FromFile("""
            {"GameSave":{"TutoFinished":true,
            "WorldSaves":[{"UnlockedParcels":[{"x":0,"y":0},{"x":0,"y":0},{"x":0,"y":0}]}]}}
            """);

        // The length of this list is the land that a player is held to own, so three entries for
        // the parcel at (0, 0) would open parcels that ask for more land than there is.
        Assert.Single(farm.Save.RequireCurrentWorld().UnlockedParcels);
    }

    /// <summary>
    /// NaN stays NaN whatever is added to it, -Infinity likewise never rises, -1e308 is far outside
    /// the range of a float, and -7 would still be below zero after two seconds.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("-1e308")]
    [InlineData("-7")]
    public void Play_time_that_a_damaged_save_makes_no_count_of_counts_again_from_zero(string playTime)
    {
        using var farm = FarmFixture.FromFile($$$"""{"GameSave":{"TutoFinished":true,"PlayTime":{{{playTime}}}}}""");

        farm.Run(2);

        // Counting from zero, two seconds of play give about 2. The range leaves room for a frame
        // more or less and for the time of the launch.
        Assert.InRange(farm.Save.PlayTime, 1, 3);
    }

    [Theory]
    [InlineData("2099-01-01T00:00:00")]
    [InlineData("9999-12-31T23:59:59")]
    public void Timers_that_a_damaged_save_starts_years_from_now_run_again(string date)
    {
        using var farm = Ranch.Start();
        var far = DateTime.Parse(date, CultureInfo.InvariantCulture);
        (farm.Save.LastFishingDT, farm.Save.LastFreeChestClaim, farm.Save.LastCloudSavedTime) = (far, far, far);
        // A timer that starts in the future would not be ready until that date had come, which for
        // these dates is never within a game.
        farm.Save.RequireCurrentWorld().Animals.ForEach(animal => animal.LastCollectTime = far);

        // Without animals the line above would change nothing, and the test would pass without
        // testing them.
        Assert.NotEmpty(farm.Save.RequireCurrentWorld().Animals);

        // The first relaunch takes the far dates through the file and sets them right. The second
        // comes a day later, long enough for the chest and the hen if their timers run again.
        farm.Relaunch();
        farm.Relaunch(after: TimeSpan.FromDays(1));

        Assert.True(farm.Game.IsFreeChestClaimable && farm.Animal("hen").ReadyToCollect);
        Assert.True(farm.Save.LastFishingDT < far && farm.Save.LastCloudSavedTime < far);
    }

    [Fact]
    public void Golden_tools_that_would_outlast_the_calendar_are_taken_back()
    {
        // Adding any duration to DateTime.MaxValue throws, so an end worked out from this start
        // cannot exist.
        using var farm = FarmFixture.FromSave(save => save.SuperFarmerSave.SuperFarmerStartTime = DateTime.MaxValue);

        Assert.False(farm.Player.IsSuperFarmer);
    }

    /// <summary>
    /// -5 with exponent 0 is -5 and with exponent 1 is -5000. Both are tried because the sign sits
    /// in the mantissa whatever the exponent.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(-5, 1)]
    public void A_debt_in_the_save_is_forgiven(double mantissa, ulong exponent)
    {
        using var farm = FarmFixture.FromSave(save =>
            (save.HCBalance, save.WorldSaves[0].Balance) = (-1, new HugeNumber(mantissa, exponent)));

        Assert.Equal((0, 0), (farm.Save.HCBalance, farm.Game.CurrencyAmount.ToLossyLong()));
        // SpendMoney returns what it took, and from an empty purse that is 0.
        Assert.Equal(0, farm.Game.SpendMoney(1));
    }

    /// <summary>
    /// 0.5 with e 1 is 500, so a price of 600 takes 500 and leaves 0. 5000 with e 0 pays 1000 and
    /// leaves 4000. Comparing exponents before mantissas would get both wrong: 0.5 e 1 would pass
    /// for more than 600 e 0, and 5000 e 0 for less than 1 e 1.
    /// </summary>
    [Theory]
    [InlineData("""{"m":0.5,"e":1}""", 600, 500, 0)]
    [InlineData("""{"m":5000,"e":0}""", 1000, 1000, 4000)]
    [InlineData("""{"m":5000000,"e":0}""", 2000, 2000, 4998000)]
    public void A_balance_written_out_of_its_normal_form_pays_what_it_holds(
        string balance, double price, double taken, double left)
    {
        using var farm = FarmFixture.FromFile($$$"""{"GameSave":{"WorldSaves":[{"Balance":{{{balance}}}}]}}""");

        Assert.Equal(taken, farm.Game.SpendMoney(price).ToLossyDouble());
        Assert.Equal(left, farm.Game.CurrencyAmount.ToLossyDouble());
    }

    [Fact]
    public void A_parcel_s_wallet_written_out_of_its_normal_form_pays_only_what_it_holds()
    {
        // 10 of the 25 coins that the parcel at (1, -2) asks for, kept as a hundredth of a thousand.
        using var farm = FarmFixture.FromFile("""
            {"GameSave":{"WorldSaves":[{"Balance":{"m":1.0,"e":1},
            "ParcelWallets":[{"x":1,"y":-2,"Wallet":{"m":0.01,"e":1}}]}]}}
            """);
        farm.StandOn("corn2");
        farm.Run(8);

        Assert.False(farm.Parcel("corn2").IsLocked);
        // The balance is 1 x 1000 and the parcel still lacks 25 - 10 = 15 coins, so 985 are left.
        Assert.Equal(985, farm.Game.CurrencyAmount.ToLossyDouble(), precision: 6);
    }

    /// <summary>
    /// The last row is the counter-check: a wallet of 5 must stay 5, so that forgiving a debt does
    /// not empty good wallets too.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 0)]
    [InlineData(-5, 0, 0)]
    [InlineData(5, 0, 5)]
    public void A_debt_in_a_parcel_s_wallet_is_forgiven(double mantissa, ulong exponent, long kept)
    {
        using var farm = FarmFixture.FromSave(_ => { });
        var parcel = farm.World.Parcels.First(candidate => candidate.IsLocked);
        var (x, y) = (parcel.Index.x, parcel.Index.y);
        farm.Save.RequireCurrentWorld().ParcelWallets.Add(new ParcelWallet(x, y, new HugeNumber(mantissa, exponent)));

        farm.Relaunch();

        // The relaunch builds the world anew, so the parcel is looked up again by its position and
        // not through the old object.
        var reloaded = farm.World.Parcels.Single(candidate => candidate.Index == new ParcelPosition(x, y));
        Assert.Equal(kept, reloaded.WalletAmount.ToLossyLong());
    }

    [Fact]
    public void Quitting_before_the_save_is_loaded_leaves_it_alone()
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 77);
        // Starts a session by hand up to the point where the launcher runs, and takes no step
        // after it. The relaunch below then ends that session, and a save at that moment would put
        // a new game's values over the 77 gems.
        farm.Runtime.Relaunch();
        Services.Launcher.Install(farm.Settings);
        farm.Runtime.Runtime.Start();

        farm.Relaunch();

        Assert.Equal(77, farm.Save.HCBalance);
    }

    /// <summary>
    /// Compares by content, so no test depends on how the copies are numbered. The order is that of
    /// the folder listing, so tests that expect more than one copy sort both sides.
    /// </summary>
    private static string[] KeptAside(FarmFixture farm) =>
        [.. Directory.GetFiles(farm.Runtime.DataFolder, "save.damaged-*.json").Select(File.ReadAllText)];
}
