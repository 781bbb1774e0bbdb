/*
 * Plays the fishing game through a simulated farm, from the moment a school gathers at a bridge to
 * the sale of the catch. The Harbour helpers open the fisherman's stall, wait for the rod to be
 * offered and click until a fish is in hand; the tests then let simulated seconds pass, interrupt
 * the game by a crash, a journey or an advertisement, and count what is carried. AssertFarmIsBack
 * is the shared check that the game has left no trace. xUnit builds a new instance for each test
 * case, so each starts on a farm of its own, which Dispose ends.
 */
namespace Tillhaven.Game.Tests;

public sealed class FishingTests : IDisposable
{
    private readonly FarmFixture _farm = Harbour.Start();

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_school_waits_for_the_fisherman_and_follows_the_player_between_finished_bridges()
    {
        // Nothing may gather in these 25 seconds, although the player stands on a bridge, because
        // the stall that brings the fisherman is still locked.
        _farm.StandOn("along");
        _farm.Run(25);
        Assert.False(_farm.Spot("across").IsReady || _farm.Spot("along").IsReady);

        _farm.Open("stall");
        Assert.Equal((true, false), (_farm.Spot("across").IsReady, _farm.Spot("along").IsReady));
        var firstSchool = _farm.Spot("across").School;

        // The bridge at "along" runs from home to north, so opening north gives it a far end. With
        // the player standing on it, the school has to move there from "across".
        _farm.Open("north");
        _farm.Run(22);
        Assert.Equal((false, true), (_farm.Spot("across").IsReady, _farm.Spot("along").IsReady));
        Assert.False(firstSchool.IsAlive());
    }

    [Fact]
    public void A_farmer_who_comes_straight_from_a_field_whose_tool_shows_is_offered_the_rod()
    {
        _farm.Open("stall");
        _farm.StandOn("across");
        Assert.True(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 90), "No fishing was proposed.");
        // The field's tool takes the button over here, so the tap further down proves that the
        // button has gone back to the rod.
        _farm.StandOn("corn");
        Assert.True(_farm.Hands.WaitUntil(() => _farm.Player.CurrentField != null, 5), "The field proposed no tool.");

        _farm.StandOn("across");
        _farm.Run(1);
        Assert.True(Hands.CanTap("ToolButton"), "No fishing was proposed on the way back.");
        _farm.Hands.Tap("ToolButton");
        Assert.IsType<MiniGameFishing>(_farm.Game.CurrentMinigame);
    }

    [Theory]
    [InlineData("across", FishingSpot.SpotSide.right)]
    [InlineData("across", FishingSpot.SpotSide.left)]
    [InlineData("along", FishingSpot.SpotSide.right)]
    [InlineData("along", FishingSpot.SpotSide.left)]
    public void From_any_side_the_camera_is_under_water_and_faces_the_farmer(string bridge, FishingSpot.SpotSide side)
    {
        _farm.Open("north");
        var (spot, camera) = (_farm.Spot(bridge), _farm.Game.GameCamera.Node);
        var anchor = spot.Spots[(int)side];
        _farm.StandOn(bridge);
        // School and side are set by hand, and the game is started without the button, so that
        // each row plays on the side that it names.
        spot.SpawnSchool();
        spot.School?.SetParent(anchor);
        spot.StartMiniGame();
        _farm.Run(5);

        var outward = (anchor.Position - spot.Node.Position).WithY(0);
        var set = Assert.IsType<MiniGameFishing>(_farm.Game.CurrentMinigame).SceneRoot;
        Assert.True(camera.Position.Y < TerrainModels.SeaLevel);
        // Camera and scene are negated because they look back towards the bridge, while the farmer
        // looks out to sea; each may stray by ten degrees.
        Assert.All(
            [-camera.Forward, -set.Forward, _farm.Player.VisualRoot.Forward],
            direction => Assert.InRange(Vectors.Angle(direction, outward), 0, 10));
    }

    [Fact]
    public void A_fish_is_landed_by_clicking_and_sold_and_the_fish_return_after_a_while()
    {
        var game = _farm.StartFishing();
        Assert.InRange(_farm.LandFish(game), 8, 30);
        _farm.Hands.Back();
        _farm.Run(5);

        AssertFarmIsBack();
        Assert.InRange(_farm.FishCarried(), 3, 5);
        Assert.Equal(0, _farm.Carried("RareFish"));
        Assert.True(_farm.HasSent("MiniGame:Completed:Fishing") && _farm.HasSent("Fishing:NbTries"));

        // The two waits bracket the return of the fish: no offer in the first 50 seconds, then one
        // within the next 10.
        Assert.False(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 50));
        Assert.True(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 10));

        // Leaving a bridge is a moment for offers.
        _farm.Hands.WalkTo(7, 3);
        _farm.StandOn("home");
        _farm.Run(2);
        _farm.WatchInterstitial(() => _farm.Hands.Tap("LetsGrow"));
        _farm.Run(10);

        var coins = _farm.Game.CurrencyAmount;
        _farm.StandOn("stall", z: -1);
        _farm.Run(5);
        Assert.Equal(0, _farm.FishCarried());
        Assert.True(_farm.Game.CurrencyAmount >= coins + 3 * 15);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_steady_drag_on_a_hooked_fish_is_one_pull_at_any_rate_of_drawing(int framesPerDraw)
    {
        // Pulls are counted by the vibrations that they cause. The vibrator is a static property,
        // so each counting test puts in its own before the game starts.
        var pulls = new PullCounter();
        AndroidTriggerHaptics.Vibrator = pulls;
        var game = _farm.StartFishing();
        Assert.True(_farm.Hands.WaitUntil(() => game.HasBite, 10), "Nothing bit.");
        _farm.Run(1.5f);
        // Whatever the bite itself shook in the last second and a half is dropped, so that the
        // drag alone is counted.
        pulls.Count = 0;

        // Eight inches a second for half a second, read once a draw as a window reads it.
        var start = new Vector2(100, 300);
        _farm.Hands.Press(start);
        // The finger moves at the same speed in every row. With 6 frames to a draw it makes about
        // a sixth of the moves of the first row, each six times as long, and that must still count
        // as one pull.
        float pixelsPerFrame = 8 * Screen.DotsPerInch / Time.FramesPerSecond;
        for (int frame = framesPerDraw; frame <= Time.FramesPerSecond / 2; frame += framesPerDraw)
        {
            Input.PostMove(start + new Vector2(pixelsPerFrame * frame, 0));
            Input.SpreadOver(framesPerDraw);
            _farm.Step(framesPerDraw);
        }

        Assert.Equal(1, pulls.Count);
    }

    [Fact]
    public void Videos_buy_throws_until_the_last_rare_fish_is_caught()
    {
        // With the gems of five videos on top, the hint about outfits would stop the farmer.
        _farm.Save.HCBalance = 0;
        _farm.Game.RVState = RVStates.HardRVPush;
        _farm.Game.ApplyAdaptativeMonetizationValue();
        var game = _farm.StartFishing();
        // Five rounds of a landed fish and a video that buys the next throw. The sixth fish is
        // landed after the loop, where nothing more is tapped and the game has to end by itself.
        for (int fish = 1; fish < 6; fish++)
        {
            Assert.InRange(_farm.LandFish(game), 8, 30);
            _farm.WaitForVideo();
            _farm.Run(2);
            Assert.Equal("InterBut_Fishing", _farm.WatchVideo(() => _farm.Hands.Tap("MiniGameButtons/RewardButton")));
        }

        _farm.LandFish(game);
        _farm.Run(8);

        AssertFarmIsBack();
        // Six catches of 3 to 5 fish make 18 to 30, and three of them being rare makes 9 to 15.
        Assert.InRange(_farm.FishCarried(), 18, 30);
        Assert.InRange(_farm.Carried("RareFish"), 9, 15);
    }

    [Fact]
    public void When_no_rare_fish_is_willing_the_nearest_bites_all_the_same()
    {
        // The first cast, which no rare fish ever takes.
        _farm.Game.FishIndex = [0, 0, 0, 0, 0, 0];
        var game = _farm.StartFishing();

        Assert.InRange(_farm.LandFish(game), 3, 30);
        _farm.Hands.Tap("CloseMiniGame");
        _farm.Run(5);

        Assert.InRange(_farm.Carried("RareFish"), FarmFixture.Crop("RareFish").DropAmount.Min, 5);
    }

    [Fact]
    public void Each_touch_on_a_hooked_fish_is_one_pull_wherever_it_lands()
    {
        var pulls = new PullCounter();
        AndroidTriggerHaptics.Vibrator = pulls;
        var game = _farm.StartFishing();
        Assert.True(_farm.Hands.WaitUntil(() => game.HasBite, 10), "Nothing bit.");
        _farm.Run(1.5f);

        List<int> perTouch = [];
        // The places lie far apart, so a pull that depended on where the finger lands would show.
        // The count is cleared before each press and read before the release, so each number
        // belongs to one touch.
        foreach (var place in new Vector2[] { new(100, 300), new(900, 1500), new(150, 1700) })
        {
            pulls.Count = 0;
            _farm.Hands.Press(place);
            _farm.Run(0.2f);
            perTouch.Add(pulls.Count);
            _farm.Hands.Release();
            _farm.Run(0.2f);
        }

        Assert.Equal([1, 1, 1], perTouch);
    }

    [Fact]
    public void A_spell_that_runs_out_on_a_bridge_leaves_the_rod_on_offer()
    {
        _farm.Open("stall");
        _farm.StandOn("across");
        Assert.True(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 90), "No fishing was proposed.");
        // The argument is in minutes: the spell lasts 30 seconds, so it is still on after the 4
        // below and over well within the 40 of the wait.
        _farm.Game.SuperFarmerManager.OnSuperFarmerBought(0.5f);
        _farm.Run(4);
        Assert.True(_farm.Player.IsSuperFarmer && Hands.CanTap("ToolButton"));

        Assert.True(_farm.Hands.WaitUntil(() => !_farm.Player.IsSuperFarmer, 40), "The spell did not run out.");
        _farm.Run(1);
        Assert.True(Hands.CanTap("ToolButton"), "The rod is no longer on offer.");
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.5f)]
    [InlineData(6)]
    public void Ending_the_game_at_any_moment_gives_the_farm_back(float seconds)
    {
        _farm.StartFishing();
        _farm.Run(seconds);
        _farm.Game.CloseMiniGame();
        _farm.Run(5);

        AssertFarmIsBack();
        Assert.Equal(0, _farm.FishCarried());
    }

    [Fact]
    public void A_rain_met_on_the_way_off_the_bridge_keeps_the_signs_until_it_has_passed()
    {
        (_farm.Game.SecondsBetweenInterstitials, _farm.Game.SecondsBeforeFirstInterstitial) = (0, 0);
        _farm.StartFishing();
        _farm.Run(2.5f);
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialCooldownElapsed("Rain"));
        _farm.Game.CloseMiniGame();
        double left = Time.Elapsed;

        _farm.Chase(_farm.Parcel("home").Node, until: () => UIController.Instance.PopupRain.IsOpened);
        Assert.InRange(Time.Elapsed - left, 0, 1.5);
        _farm.Run(1.5f);
        Assert.False(UIController.Instance.SignRoot.IsActive);

        _farm.WatchInterstitial(() => _farm.Hands.Tap("LetsGrow"));
        _farm.Run(3);
        Assert.True(UIController.Instance.SignRoot.IsActive);
    }

    [Fact]
    public void A_pause_changes_nothing_and_quitting_keeps_the_catch()
    {
        var game = _farm.StartFishing();
        _farm.Run(6);
        _farm.Runtime.Away(TimeSpan.FromHours(1));
        _farm.Run(3);
        Assert.Equal(0, game.Progress);

        _farm.LandFish(game);
        _farm.Relaunch();
        _farm.Run(25);

        AssertFarmIsBack();
        Assert.InRange(_farm.FishCarried(), 3, 5);
    }

    [Fact]
    public void Quitting_with_a_catch_in_hand_saves_once_and_keeps_the_school_away()
    {
        var game = _farm.StartFishing();
        _farm.LandFish(game);
        // Created after the fish is landed, so that writes made during the game are not counted
        // and the single one comes from quitting.
        using var writes = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile);

        _farm.Runtime.Runtime.Quit();

        Assert.Equal((1, Clock.Now), (writes.Count(), _farm.ReadSaveFile().LastFishingDT));
    }

    [Fact]
    public void The_console_throws_one_catch_of_six_fish_however_many_bridges_are_open()
    {
        _farm.Execute("TestSpawnFish");
        _farm.Run(5);

        // Both bridges of this world are open. A catch for each of them would give at least 2 * 18
        // = 36 fish, past the upper bound of 30.
        Assert.InRange(_farm.FishCarried(), 6 * 3, 6 * 5);
    }

    [Fact]
    public void A_catch_that_is_still_in_the_air_outlives_a_crash()
    {
        var game = _farm.StartFishing();
        _farm.LandFish(game);
        _farm.Hands.Tap("CloseMiniGame");
        _farm.Run(1.6f);

        _farm.Relaunch(crash: true);
        _farm.Run(1);

        Assert.InRange(_farm.FishCarried(), 3, 5);
    }

    [Fact]
    public void A_fish_in_hand_outlives_a_crash_while_the_next_throw_is_on_offer_and_counts_once()
    {
        var game = _farm.StartFishing();
        _farm.LandFish(game);
        _farm.Run(1);

        // The offer may wait for as long as the player likes, and a video may be played meanwhile.
        _farm.Relaunch(crash: true);
        _farm.Run(1);
        int kept = _farm.FishCarried();
        // The second launch is an orderly one. A kept catch that was not cleared when it was first
        // handed over would be added again here.
        _farm.Relaunch();
        _farm.Run(1);

        Assert.InRange(kept, 3, 5);
        Assert.Equal(kept, _farm.FishCarried());
    }

    [Fact]
    public void A_catch_kept_through_a_crash_keeps_the_school_away_as_long_as_the_end_of_the_game_would()
    {
        _farm.LandFish(_farm.StartFishing());
        _farm.Run(1);

        _farm.Relaunch(crash: true);
        _farm.StandOn("across");

        // Together with the next wait this allows a return between 50 and 80 seconds after the
        // relaunch. A school that came sooner would mean that the time of the catch was lost in
        // the crash.
        Assert.False(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 50), "The crash gave the fish for free.");
        Assert.True(_farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 30));
    }

    [Fact]
    public void Leaving_for_another_world_as_the_game_ends_keeps_the_catch_there_and_the_next_curtain_dark()
    {
        (_farm.Save.EverTraveled, _) = (true, _farm.Save.GetWorldSave(1, autoExtend: true));
        _farm.LandFish(_farm.StartFishing());
        _farm.Hands.Tap("CloseMiniGame");
        _farm.Run(0.2f);
        _farm.Hands.Tap("Map");
        _farm.Hands.Tap("World1");
        _farm.Run(1);
        // The catch belongs to the world where it was fished, so nothing is carried here; the last
        // line of the test finds it after the return.
        Assert.Equal((1, 0), (WorldController.Instance.CurrentWorldIndex, _farm.FishCarried()));

        // The way back up was cut short too, and with it the reel's stop.
        foreach (var source in SoundSource.Playing)
            Assert.NotEqual("FishingReel", source.Node.Name);

        // The flash of the way back up was cut short, and must not tint the curtains of later journeys.
        _farm.Hands.Tap("Map");
        _farm.Hands.Tap("World0");
        _farm.Run(0.1f);
        var curtain = UIController.Instance.TravelTransitionImage.Color;
        // The curtain is still fading, so its alpha is set to 1 to compare the tint alone. The
        // next line checks that it already covers enough to be seen.
        Assert.Equal(Color.Black, curtain.WithAlpha(1));
        Assert.True(curtain.A > 0.3f);
        _farm.Run(1);
        Assert.InRange(_farm.FishCarried(), 3, 5);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(0, 3)]
    public void A_change_of_world_in_the_middle_ends_the_game_and_keeps_the_catch(float seconds, int least)
    {
        var game = _farm.StartFishing();
        if (least > 0)
            _farm.LandFish(game);
        _farm.Run(seconds);

        _farm.Execute("ChangeWorld 0");
        _farm.Run(5);

        AssertFarmIsBack();
        Assert.InRange(_farm.FishCarried(), least, least == 0 ? 0 : 5);
        Assert.True(_farm.HasSent("MiniGame:Completed:Fishing"));
    }

    [Theory]
    [InlineData("bridge EW", "bridge NE", "runs EW or NS")]
    [InlineData("bridge EW", "bridge NS", "the sea on both sides")]
    [InlineData("10   fisherman", "open fisherman", "needs a price")]
    [InlineData("10   fisherman", "10", "SmallFish")]
    public void A_world_file_is_checked_for_unfishable_bridges(string good, string bad, string complaint)
    {
        // Each row spoils one entry of a valid map. The spaces in `good` have to match the text
        // exactly, or nothing is replaced and the valid world raises no exception. Turning
        // "across" to NS, for instance, puts home and east beside the bridge where the sea should
        // be.
        string text = Harbour.Text.Replace(good, bad);
        Assert.Contains(complaint, Assert.ThrowsAny<Exception>(() => WorldContent.Register("Bad", text)).Message);
    }

    /// <summary>
    /// Checks that nothing of the game is left on the camera, the light, the shared water, the
    /// curtain or the sounds. It expects that the school at "across" has not returned yet, so call
    /// it before a new one is due there.
    /// </summary>
    private void AssertFarmIsBack()
    {
        var (camera, light) = (_farm.Game.GameCamera, Lighting.Current);
        Assert.True(GameController.IsInNormalGameplay);
        Assert.Equal(LayerMask.All.Without(Layers.MiniMap), camera.Layers);
        Assert.Equal(CameraPresets.Game.VerticalRotation.Value, camera.Node.Angles.X, 0.1);
        Assert.Equal((false, 0, ShadowQuality.Soft), (light.IsFogOn, light.CausticStrength, light.Shadows));
        Assert.Equal(Biome.Meadow.ShallowWater, Surfaces.Shared.Water.GetColor(Material.ClearColor));
        Assert.Equal(0, UIController.Instance.TravelTransitionImage.Color.A);
        Assert.True(UIController.Instance is { GameScreen.IsActive: true, SignRoot.IsActive: true });
        Assert.False(_farm.Player.SkinInstance?.FishingRod.IsActive);
        foreach (var source in SoundSource.Playing)
            Assert.NotEqual("FishingReel", source.Node.Name);
        Assert.Null(_farm.World.Node.GetInChildren<MiniGameFishing>(includeInactive: true));
        Assert.False(_farm.Spot("across").IsReady);
    }

    /// <summary>Counts the ticks and jolts that a pull on the line gives, and not the ripples of the float.</summary>
    private sealed class PullCounter : IVibrator
    {
        private const int RippleStrength = 30;

        public int Count { get; set; }

        /// <summary>
        /// The list pattern matches a single amplitude other than 30. A vibration with two
        /// amplitudes, or with none, adds nothing.
        /// </summary>
        public void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeat) =>
            Count += amplitudes is [not RippleStrength] ? 1 : 0;
    }
}
