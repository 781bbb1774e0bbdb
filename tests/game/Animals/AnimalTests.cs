/*
 * Checks produce animals, paying visitors, lucky finds, the close-up camera, leaning plants and
 * the way animals walk. A test builds its own farm with Ranch.Start or SmallFarm and holds it in a
 * using declaration; helpers such as Invite, DropFind and VisitorInCloseUpOnTheLawn bring it to
 * the moment of interest. From there a test either chases a node as a player would or calls
 * DropLoot to skip the approach, lets time run, and reads the result. After a relaunch, animals
 * are looked up again by label rather than kept from the earlier run.
 */
using Tillhaven.Services;
using static Tillhaven.Game.AnimalController;

namespace Tillhaven.Game.Tests;

public class AnimalTests
{
    [Theory]
    [InlineData("hen", "Egg", 45)]
    [InlineData("hive", "Honey", 120)]
    public void Produce_is_caught_once_and_grows_back_while_the_game_is_closed(string label, string crop, int seconds)
    {
        using var farm = Ranch.Start();
        var animal = farm.Animal(label);
        farm.Step();
        Assert.True(animal.SignIsVisible);

        // The chase ends as soon as the produce is taken, and the carried amount is read three
        // seconds later.
        farm.Chase(animal.Node, until: () => !animal.ReadyToCollect);
        farm.Run(3);
        var amount = FarmFixture.Crop(crop).DropAmount;
        Assert.InRange(farm.Carried(crop), amount.Min, amount.Max);
        Assert.False(animal.SignIsVisible);

        // For the hen, 3 seconds run and 35 away make about 38 of its 45, so it is not ready yet;
        // ten more take it past 45.
        farm.Relaunch(after: TimeSpan.FromSeconds(seconds - 10), crash: true);
        Assert.False(farm.Animal(label).ReadyToCollect);
        farm.Run(10);
        Assert.True(farm.Animal(label).SignIsVisible);
    }

    [Fact]
    public void Produce_that_grew_back_during_a_pause_is_ready_at_once_for_the_recap()
    {
        using var farm = Ranch.Start();
        farm.Save.TutoFinished = true;
        AnimalController[] animals = [.. new[] { "hen", "cow", "sheep", "hive" }.Select(farm.Animal)];
        foreach (var animal in animals)
            animal.DropLoot(0);
        farm.Run(3);
        // Rules out produce that was ready before the pause, so what is ready after it must have
        // grown during the hour.
        Assert.DoesNotContain(animals, animal => animal.ReadyToCollect);

        farm.Runtime.Away(TimeSpan.FromHours(1));
        // Nothing runs between the pause and this check, so readiness cannot wait for a later
        // step. With four of four ready the recap shows 100%.
        Assert.All(animals, animal => Assert.True(animal.ReadyToCollect));
        farm.Run(1);
        Assert.Equal("100%", UIController.Instance.PopUpRecap.Animals.PercentageText.Text);
    }

    [Fact]
    public void Every_animal_collected_at_once_is_saved_in_one_write_that_a_kill_straight_after_keeps()
    {
        using var farm = Ranch.Start();
        string[] products = ["Egg", "Milk", "Wool", "Honey"];
        // The watcher covers the collecting alone and is disposed of before the relaunch; four
        // animals must cost one replacement of the save file.
        using (var writes = new FileReplacements(farm.Runtime.DataFolder, FarmFixture.SaveFile))
        {
            farm.Game.CollectAllAnimals(farm.Player.Node);
            Assert.Equal(1, writes.Count());
        }

        // No time runs before the kill, so only what that one write holds can come back.
        farm.Relaunch(crash: true);

        Assert.Equal(products.Select(crop => FarmFixture.Crop(crop).DropAmount.Max), products.Select(farm.Carried));
        Assert.False(farm.Game.AreAnimalsReady());
    }

    [Fact]
    public void A_sheep_is_shorn_until_its_wool_is_ready_again()
    {
        using var farm = Ranch.Start();
        var sheep = (SheepController)farm.Animal("sheep");
        var trunk = sheep.Node.Require(Anatomy.TrunkNode).Require<MeshRenderer>();

        sheep.DropLoot(0, forceMax: true);
        farm.Run(3);
        Assert.Equal(FarmFixture.Crop("Wool").DropAmount.Max, farm.Carried("Wool"));
        Assert.Same(sheep.SheepWithoutFurr, trunk.Mesh);
        // The wool is due 120 seconds after the shearing. Three have passed already, so the 120
        // run below end beyond that moment.
        Assert.Equal(sheep.LastCollected.AddSeconds(120), sheep.GetETA());

        farm.Run(120);
        Assert.Same(sheep.SheepWithFurr, trunk.Mesh);
    }

    [Fact]
    public void A_hive_stays_put_and_shows_its_honey_only_while_it_is_ready()
    {
        using var farm = Ranch.Start();
        var hive = (Beehive)farm.Animal("hive");
        var place = hive.Node.Position;
        // Twenty seconds in which a hive that moved like the other animals could have set off; the
        // place is compared exactly.
        farm.Run(20);
        Assert.Equal(place, hive.Node.Position);
        Assert.All(hive.Honeys, honey => Assert.True(honey.IsActive));

        hive.DropLoot(0);
        farm.Step();

        Assert.All(hive.Honeys, honey => Assert.False(honey.IsActive));
    }

    [Fact]
    public void Right_after_a_mini_game_an_animal_only_runs_and_calms_down()
    {
        using var farm = Ranch.Start();
        var hen = farm.Animal("hen");
        // Pretends that a mini-game ended at this moment, so the touch that follows must frighten
        // the hen without taking its egg.
        farm.Player.LastMiniGameCompleted = Time.Elapsed;

        farm.Chase(hen.Node, until: () => hen.State == StateMachine.Fleeing);
        farm.Run(3.1f);

        Assert.True(hen.ReadyToCollect);
        Assert.NotEqual(StateMachine.Fleeing, hen.State);
    }

    [Theory]
    [InlineData(false, AdOutcome.Reward, "Pig")]
    [InlineData(true, AdOutcome.Close, "Unicorn")]
    public void A_visitor_pays_only_for_a_whole_video_and_goes_when_out_of_sight(
        bool rare, AdOutcome outcome, string placement)
    {
        using var farm = Ranch.Start();
        var visitor = Invite(farm, rare);
        var (before, bonus) = (farm.Game.CurrencyAmount, visitor.CashBonus);
        // The farmer is frozen once the offer has him, which ends the chase before the button is
        // tapped.
        farm.Chase(visitor.Node, until: () => farm.Player.IsFreeze);

        // WatchVideo returns the placement the video was asked under, which differs between the
        // common and the rare visitor.
        Assert.Equal(placement, farm.WatchVideo(() => farm.Hands.Tap("Watch"), outcome));
        farm.Run(4);
        var expected = outcome == AdOutcome.Reward ? before + bonus : before;
        Assert.Equal(expected.Rounded, farm.Game.CurrencyAmount.Rounded);
        Assert.True(bonus > 0 && !visitor.ReadyToCollect && GameController.IsInNormalGameplay);

        // A hundred units away is out of sight, and the visitor then has five seconds to go and to
        // be taken off the count.
        visitor.Node.Position += Vector3.UnitX * 100;
        farm.Run(5);
        Assert.True(visitor.IsDestroyed);
        Assert.Equal(0, PassingByAnimalCount);
    }

    /// <summary>
    /// The offset gives only a direction, since it is scaled to the distance: 1 and -0.3 at 1.2 put
    /// the farmer at about 1.15 and -0.34 from the visitor.
    /// </summary>
    [Theory]
    [InlineData(0, -1)] // From the camera's side, as a farmer walking up the screen does
    [InlineData(-0.4f, -1)]
    [InlineData(1, -0.3f)]
    [InlineData(0, 1)]
    [InlineData(0, -1, 1.7f)] // A step away, as far as he touches it from
    [InlineData(-0.5f, -0.87f, 1.7f)]
    public void The_farmer_who_meets_a_visitor_leaves_it_in_sight_in_the_close_up(
        float x, float z, float distance = 1.2f)
    {
        const float visitorMiddle = 0.5f;
        using var farm = Ranch.Start();
        var visitor = Invite(farm, rare: false);
        farm.PutPlayerAt(visitor.Node.Position + new Vector3(x, 0, z).Normalized() * distance);
        // For a visitor this opens the offer and its close-up without a chase, so the test decides
        // where the farmer stands when they meet.
        visitor.DropLoot(0);
        farm.Run(1);

        // Arguments are evaluated from left to right, so the explanation is filled in by the call
        // before it is passed on as the failure message.
        Assert.False(farm.IsHiddenByFarmer(visitor.Node.Position + Vector3.UnitY * visitorMiddle, out string how), how);
    }

    // He was kept round from the camera by the width of a small animal, and the rump of one turned to pose across the
    // view stayed behind his hat.
    [Theory]
    [InlineData(false, 0, -1)]
    [InlineData(false, -0.5f, -0.87f)]
    [InlineData(false, 0.5f, -0.87f)]
    [InlineData(true, 0, -1)]
    [InlineData(true, -0.5f, -0.87f)]
    [InlineData(true, 0.5f, -0.87f)]
    public void A_farmer_a_step_off_on_the_camera_s_side_hides_no_end_of_the_visitor_in_its_close_up(
        bool rare, float x, float z)
    {
        // Half the width of the hat is handed to IsHiddenByFarmer below, so a point counts as
        // hidden behind the brim and not just behind the body.
        const float distance = 1.7f, halfHat = 0.8f;
        using var farm = Ranch.Start();
        var visitor = Invite(farm, rare);
        farm.PutPlayerAt(visitor.Node.Position + new Vector3(x, 0, z).Normalized() * distance);
        visitor.DropLoot(0);
        farm.Run(1);

        // Takes the vertices of the running meshes in world space, as they stand in the pose of
        // the moment, so that a rump or a head behind the hat counts as much as the middle.
        var body = visitor.Node.GetAllInChildren<MeshRenderer>().Where(part => part.IsRunning)
            .SelectMany(part => part.Mesh.Positions.Select(part.Node.PointToWorld)).ToList();
        int hidden = body.Count(point => farm.IsHiddenByFarmer(point, out _, halfHat));
        Assert.True(hidden == 0, $"The farmer's hat hides {hidden} of the {body.Count} points of {visitor.Node.Name}.");
    }

    [Theory]
    [InlineData(0, -1.8f, "Bush -2 2")] // Come up from the camera's side, where he stood at the edge of the picture
    [InlineData(1.64f, -0.44f, "Bush -2 2")] // Clear of the visitor, but with his hat cut by the edge
    [InlineData(0.45f, -1.7f, "Lamp 1.1 -1.7")] // Beside a lamp that stood in front of him or of the visitor
    [InlineData(-1.2f, -1.2f, "Lamp -0.5 -0.9")]
    [InlineData(1.3f, 0.6f, "Lamp 1.6 -0.6")]
    public void The_visitor_s_close_up_shows_it_and_the_farmer_whole_and_clear_of_the_scenery(
        float x, float z, string prop)
    {
        var (farm, visitor) = VisitorInCloseUpOnTheLawn(prop, x, z);
        // The helper hands over a live farm, and this declaration disposes of it when the test
        // ends, also after a failed check.
        using var _ = farm;

        // The meshes under the lawn's asset root stand for the prop, and their bounds are tested
        // against the line of sight to each body.
        var props = farm.Parcel("lawn").AssetRooot.GetAllInChildren<MeshRenderer>().Select(shown => shown.Bounds);
        var (seen, farmer) = (visitor.Node.Position + Vector3.UnitY * 0.5f, farm.Player.Node.Position);
        Assert.True(farm.IsWhollyOnScreen(farmer, out string how), how);
        Assert.False(props.Any(bounds => farm.IsBehind(bounds, seen)), $"{prop} stands before the visitor.");
        Assert.False(props.Any(bounds => farm.IsBehind(bounds, farmer + Vector3.UnitY)), $"{prop} hides the farmer.");
    }

    // The pole stood between the three points across each body that were looked at.
    [Theory]
    [InlineData(0, -1.7f, -0.3f, -1.8f)]
    [InlineData(0, -1.7f, 1.2f, -2.1f)]
    [InlineData(0, -1.7f, 0, -0.3f)]
    [InlineData(-0.6f, -1.6f, 0.9f, -1.8f)]
    public void A_torch_s_pole_stands_before_neither_the_farmer_nor_the_visitor_in_its_close_up(
        float x, float z, float torchX, float torchZ)
    {
        const float halfBody = 0.4f, step = 0.05f;
        var (farm, visitor) = VisitorInCloseUpOnTheLawn($"Torch {torchX} {torchZ}", x, z);
        using var _ = farm;

        var torch = farm.Parcel("lawn").AssetRooot.GetAllInChildren<MeshRenderer>().Select(shown => shown.Bounds);
        // The sweep follows the camera's right and not a world axis, so it crosses each body as
        // the picture shows it.
        var right = farm.Game.GameCamera.Node.Right;
        var (farmer, animal) = (farm.Player.Node.Position, visitor.Node.Position);
        for (float across = -halfBody; across <= halfBody; across += step)
        {
            // The heights are the farmer's; the visitor is looked at from a third of each, so 0.6
            // to 2.1 on him become 0.2 to 0.7 on it.
            foreach (float height in (float[])[0.6f, 1.1f, 1.6f, 2.1f])
            {
                var (his, its) = (farmer + new Vector3(0, height, 0), animal + new Vector3(0, height / 3, 0));
                Assert.False(torch.Any(pole => farm.IsBehind(pole, his + right * across)), $"It hides him at {his}.");
                Assert.False(torch.Any(pole => farm.IsBehind(pole, its + right * across)), $"It hides it at {its}.");
            }
        }
    }

    [Fact]
    public void What_hangs_over_the_farm_leaves_a_visitor_s_close_up_and_comes_back_after_its_offer()
    {
        using var farm = Ranch.Start();
        var visitor = Invite(farm, rare: false);
        farm.PutPlayerAt(visitor.Node.Position - Vector3.UnitZ);
        visitor.DropLoot(0);
        farm.Run(1);
        Assert.False(IsAnythingHangingInSight());

        // Declining ends the close-up. The check that follows also proves that there was something
        // to hide, without which the first one would pass on an empty farm.
        farm.Hands.Tap("LeaveIt");
        farm.Run(1);
        Assert.True(IsAnythingHangingInSight());
    }

    [Theory]
    [InlineData(1.7f, 70)] // A step away, as he touches it, and clear of it across the view
    [InlineData(1.2f, 110)] // Beside it, and further from the camera
    [InlineData(1.2f, 180)] // Behind it
    public void A_farmer_who_stands_clear_of_a_visitor_leaves_the_close_up_its_own_yaw(float distance, float round)
    {
        // The camera looks along -20 degrees, so it stands at 160 from the visitor. The round
        // angle is added to that: 0 would be right before the camera, and 180 gives 340, straight
        // behind the visitor.
        const float closeUpYaw = -20, towardCamera = closeUpYaw + 180;
        using var farm = Ranch.Start();
        var visitor = Invite(farm, rare: false);
        var toward = Rotations.FromYaw(towardCamera + round).Turn(Vector3.UnitZ);
        farm.PutPlayerAt(visitor.Node.Position + toward * distance);
        visitor.DropLoot(0);
        farm.Run(1);

        // The difference is taken between angles, so that 340 and -20 count as the same yaw.
        Assert.Equal(0, Scalars.DeltaAngle(closeUpYaw, CameraRig.Instance.YRotation.LocalAngles.Y), 1);
    }

    [Theory]
    [InlineData("visitor", 0.5f)]
    [InlineData("find", 0.5f)]
    [InlineData("visitor", 0)] // Before the coins are thrown
    [InlineData("find", 0)]
    public void Coins_won_with_a_video_and_still_in_the_air_survive_a_quit(string offer, float secondsBeforeQuit)
    {
        using var farm = Ranch.Start();
        var before = farm.Game.CurrencyAmount;
        // Both helpers return the node to walk to and the bonus to expect, worked out before the
        // offer is taken up.
        var (offerer, bonus) = offer == "visitor" ? InviteWithBonus(farm) : DropFind(farm);
        farm.Chase(offerer, until: () => farm.Player.IsFreeze);
        farm.WatchVideo(() => farm.Hands.Tap("Watch"), AdOutcome.Reward);
        farm.Run(secondsBeforeQuit);

        // An ordinary quit and not a crash. With zero seconds before it the coins have not been
        // thrown, so the prize must reach the save without waiting for them to land.
        farm.Relaunch();
        farm.Run(4);

        Assert.Equal((before + bonus).Rounded, farm.Game.CurrencyAmount.Rounded);
    }

    [Fact]
    public void A_visitor_met_in_the_step_that_brings_rain_keeps_its_offer_until_the_rain_has_passed()
    {
        using var farm = Ranch.Start();
        farm.Save.TutoFinished = true;
        var visitor = Invite(farm, rare: false);
        var bonus = visitor.CashBonus;
        var hud = UIController.Instance;

        // The touch and the walk off a field that brings the rain fall in one step of the farmer.
        visitor.DropLoot(0);
        farm.Execute("StartRain");
        farm.Step(2);
        // The rain must win: its popup is open, the offer is not, and the farmer is held by the
        // popup.
        Assert.True(hud.PopupRain.IsOpened && !hud.AdScreen.IsOpened && farm.Player.IsFreeze);

        farm.Run(0.5f);
        farm.Hands.Back();
        farm.Run(3);
        // An unchanged bonus shows that the interrupted meeting did not use the offer up, and the
        // second chase must then open it.
        Assert.Equal(bonus, visitor.CashBonus);
        farm.Chase(visitor.Node, until: () => hud.AdScreen.IsOpened);
        Assert.True(farm.Player.IsFreeze && !hud.PopupRain.IsOpened);
    }

    [Theory]
    [InlineData("visitor", false)]
    [InlineData("find", false)]
    [InlineData("golden tool", false)] // Which offers time as a super farmer
    [InlineData("visitor", true)] // The video is playing
    [InlineData("find", true)]
    [InlineData("golden tool", true)]
    public void What_offers_a_prize_and_goes_down_with_its_world_during_the_offer_takes_the_offer_with_it(
        string offer, bool isWatching)
    {
        using var farm = Ranch.Start();
        // The expected bonus is dropped, because none of these offers may pay once its world is
        // gone.
        var (offerer, _) = offer switch
        {
            "visitor" => InviteWithBonus(farm),
            "find" => DropFind(farm),
            _ => (DropGoldenTool(farm), 0),
        };
        var before = farm.Game.CurrencyAmount;
        farm.Chase(offerer, until: () => UIController.Instance.AdScreen.IsOpened);
        if (isWatching)
        {
            farm.WaitForVideo();
            // Set to a reward so that the harder case is tested: even a video that is watched to
            // its end must pay nothing here.
            farm.Settings.AdOutcome = AdOutcome.Reward;
            farm.Hands.Tap("Watch");
            // Runs until the video is on screen, so that the change of world falls in the middle
            // of it.
            farm.Runtime.RunUntil(() => farm.Ads.IsInAd);
        }

        farm.Execute("ChangeWorld 0");
        // Lets a playing video finish, since its reply comes after the world has gone. Without a
        // video the condition holds already.
        farm.Runtime.RunUntil(() => !farm.Ads.IsInAd);
        farm.Run(1);

        Assert.False(UIController.Instance.AdScreen.IsOpened);
        Assert.True(GameController.IsInNormalGameplay && UIController.Instance.GameScreen.IsActive);
        // Looked up after the change, so this is the lawn of the new world. The find and the tool
        // were dropped on the lawn, and a walk there would touch one that had been left behind.
        var lawn = farm.Parcel("lawn").Node.Position;
        farm.Hands.WalkTo(lawn.X, lawn.Z);
        farm.Run(3);
        // The running amount and the saved balance are both compared, since a prize could reach
        // one without the other.
        Assert.Equal((before, before), (farm.Game.CurrencyAmount, farm.Save.RequireCurrentWorld().Balance));
        Assert.False(farm.Player.IsSuperFarmer);
    }

    [Fact]
    public void A_visitor_that_goes_down_with_its_world_is_no_longer_counted()
    {
        using var farm = Ranch.Start();
        Invite(farm, rare: false);
        // The count is a static member of AnimalController, so it does not vanish with the world's
        // objects; the visitor has to be taken off it.
        Assert.Equal(1, PassingByAnimalCount);

        farm.Execute("ChangeWorld 0");
        farm.Run(0.5f);

        Assert.Equal(0, PassingByAnimalCount);
    }

    [Fact]
    public void A_lucky_find_offers_its_video_under_the_name_that_is_counted()
    {
        using var farm = Ranch.Start();
        // Pins the order of the drops, as the tests pick the clover by its index 0.
        Assert.Equal(["BI_Clover", "BI_Horseshoe", "BI_Ingot", "BI_Diamond"], farm.Game.RareDrops.Select(d => d.Name));
        var before = farm.Game.CurrencyAmount;
        var find = farm.Game.RareDrops[0].Instantiate(farm.Parcel("lawn").Node.Position, Quaternion.Identity);
        farm.Run(1);
        farm.Chase(find.Node, until: () => farm.Player.IsFreeze);

        // The placement is the name of the dropped copy, with its Clone ending. Renaming the drop
        // or trimming the ending would change the name the videos are counted under.
        Assert.Equal("BI_Clover(Clone)", farm.WatchVideo(() => farm.Hands.Tap("Watch"), AdOutcome.Reward));
        farm.Run(4);
        Assert.True(farm.Game.CurrencyAmount > before && find.IsDestroyed && GameController.IsInNormalGameplay);
    }

    [Theory]
    [InlineData("yard")]
    [InlineData("corn")]
    public void Plants_lean_away_from_the_farmer_and_spring_back(string label)
    {
        using var farm = Ranch.Start();
        farm.Execute("GrowAllFields");
        farm.Execute("GrowAllFields");
        farm.Run(3);
        var mover = farm.Parcel(label).Node.GetAllInChildren<CropMover>()[0];

        // The farmer stands 0.4 to the plant's right along X, so its up vector must tip to
        // negative X and hardly at all along Z.
        farm.PutPlayerAt(mover.Node.Position.WithY(0) + Vector3.UnitX * 0.4f);
        farm.Run(1);
        Assert.True(mover.VisualRoot.Up is { X: < -0.4f, Z: > -0.01f and < 0.01f }, $"It leans {mover.VisualRoot.Up}.");

        farm.StandOn("home");
        farm.Run(1);
        Assert.Equal(1, mover.VisualRoot.Up.Y, precision: 4);
    }

    [Theory]
    [InlineData("cow")]
    [InlineData("hen")]
    public void A_planted_foot_does_not_slide(string label)
    {
        using var farm = Ranch.Start();
        var animal = farm.Animal(label);
        // Takes the right foreleg where the animal has one and otherwise the right leg, so one
        // test serves both.
        var leg = animal.Node.Find("RightForeleg") ?? animal.Node.Require("RightLeg");
        // The sole is as far below the leg's pivot as the pivot is above its parent's origin: a
        // pivot at 0.4 puts it at -0.4 in the leg's own space.
        var sole = -Vector3.UnitY * leg.LocalPosition.Y;
        List<float> slips = [];
        for (int frame = 0; frame < Hands.FramesIn(60); frame++)
        {
            var (foot, body) = (leg.PointToWorld(sole), animal.Node.Position);
            farm.Step();
            float covered = Vector3.Distance(body, animal.Node.Position);
            // Counts only frames in which the body moves and the foot is on the ground, which also
            // keeps the division from a near-zero distance. The ratio is 0 for a foot that holds
            // and 1 for one dragged along with the body.
            if (covered > 0.001f && foot.Y < 0.005f)
                slips.Add(Vector3.Distance(foot, leg.PointToWorld(sole)) / covered);
        }

        // Not every frame: it pivots on its feet where it turns.
        Assert.InRange(slips.Order().ElementAt(slips.Count * 3 / 4), 0, 0.05f);
    }

    [Theory]
    [InlineData("StoneWall -1.7 0 90", -2.48f, 0)] // A gap along the shore that it fits, with no room to spare
    [InlineData("StoneWall -1.27 1.27 45", -2.15f, 2.15f)] // A corner of the shore, walled off but at the ends
    public void A_hen_driven_into_a_nook_too_narrow_to_wander_in_walks_out(string wall, float x, float z)
    {
        using var farm = SmallFarm($"""
            [map]
                0     1
             1  coop  home
             0  lawn  shop

            [section]
            home open
            shop open merchant Corn Wheat Egg
            lawn open field Corn
            coop open animal Hen, {wall}
            """);
        var hen = farm.Animal("coop");
        var nook = farm.Parcel("coop").Node.Position + new Vector3(x, 0, z);
        // Waits until the hen rests, so that it is moved with no walk under way.
        farm.Runtime.RunUntil(() => hen.State == StateMachine.Idle);
        hen.Node.Position = nook;

        farm.Run(20);
        Assert.True(Vector3.Distance(hen.Node.Position, nook) > 1.5f, $"It is still at {hen.Node.Position}.");
    }

    [Fact]
    public void A_visitor_never_stops_in_another()
    {
        // A pig is a little longer than its collider is wide: nearer than this, two at rest run into one another.
        const float apart = 1.3f, strolls = 300;
        using var farm = Ranch.Start();
        var (first, second) = InviteTwoOnTheLawn(farm, apart + 0.3f);

        var path = new RoamingPath();
        var own = first.Node.Get<Collider>();
        int setOff = 0;
        for (int stroll = 0; stroll < strolls; stroll++)
        {
            // The first visitor's own collider is passed as the walker, so that it is not an
            // obstacle to its own path.
            path.Plan(first.Node.Position, own);
            // The first point is where the stroll begins and is skipped. Distance is measured on
            // the ground, and a default vector means that no stop was too near.
            var into = path.Points.Skip(1)
                .FirstOrDefault(point => (point - second.Node.Position).WithY(0).Length() < apart);
            Assert.True(into == default, $"It stops at {into - second.Node.Position} from the other.");
            // A path of one point means staying put. Setting off is counted because a planner that
            // refused to move would pass the check above.
            setOff += path.Points.Count > 1 ? 1 : 0;
        }

        // Its own body is no more in its way than the other's.
        Assert.True(setOff > strolls / 2, $"It set off {setOff} times.");
    }

    [Fact]
    public void Two_visitors_that_a_fright_left_inside_one_another_walk_apart()
    {
        // Every step of one was as near the other as where it stood, and neither ever set off again.
        const float apart = 1.3f, strolls = 300;
        using var farm = Ranch.Start();
        var (first, second) = InviteTwoOnTheLawn(farm, 0.4f);

        var path = new RoamingPath();
        int clear = 0;
        for (int stroll = 0; stroll < strolls; stroll++)
        {
            path.Plan(first.Node.Position, first.Node.Get<Collider>());
            // Only the end of the path counts. A stroll that stays put ends where it began, 0.4
            // from the other, and so adds nothing.
            clear += (path.Points[^1] - second.Node.Position).WithY(0).Length() > apart ? 1 : 0;
        }

        Assert.True(clear > strolls / 2, $"It got clear of the other {clear} times.");
    }

    [Fact]
    public void A_stroll_never_ends_where_another_under_way_will_stop_nor_where_one_that_left_stood()
    {
        // Visitors stroll for far longer than they rest, so the other is mostly on its way, short of its end.
        const float apart = 1.3f, strolls = 300, setOffFrom = 1.7f;
        using var farm = Ranch.Start();
        var (under, other) = (new RoamingPath(), new RoamingPath());
        // A plan may come back with its starting point alone, so it is repeated until there is a
        // real end to keep clear of.
        do
            under.Plan(farm.Parcel("lawn").Node.Position, walker: null);
        while (under.Points.Count == 1);
        // Nobody walks the planned path; its end must be respected from the plan alone.
        Assert.Equal(0, CountStopsNear(under.Points[^1]));

        var visitor = Invite(farm, rare: false);
        farm.Runtime.RunUntil(() => visitor.State == StateMachine.Walking);
        // Having seen the visitor walk and then stop, the test knows that this is a place it chose
        // to rest in.
        farm.Runtime.RunUntil(() => visitor.State != StateMachine.Walking);
        var rest = visitor.Node.Position;
        visitor.Node.Destroy();
        farm.Step();
        // More than none is enough, as strolls are random; it shows that the spot is open again.
        Assert.True(CountStopsNear(rest) > 0, "The place of a visitor that left still keeps the others away.");

        // Counts strolls and not points, so a path that stops near the end twice adds one.
        int CountStopsNear(Vector3 end)
        {
            int stops = 0;
            for (int stroll = 0; stroll < strolls; stroll++)
            {
                // Starts 1.7 from the end, outside the 1.3 that counts as near but close enough
                // for a stroll to reach it.
                other.Plan(end + Vector3.UnitX * setOffFrom, walker: null);
                stops += other.Points.Skip(1).Any(point => (point - end).WithY(0).Length() < apart) ? 1 : 0;
            }

            return stops;
        }
    }

    /// <summary>
    /// A visitor on a lawn that holds this prop, in its close-up with the farmer at this offset from it.
    /// </summary>
    private static (FarmFixture, AnimalController) VisitorInCloseUpOnTheLawn(string prop, float x, float z)
    {
        var farm = SmallFarm($"""
            [map]
                0     1     2
             1  .     home  .
             0  field lawn  shop

            [section]
            home  open
            shop  open merchant Corn Wheat Egg
            field open field Corn
            lawn  open {prop}
            """);
        // The caller can dispose of the farm only once it has been returned, so a failure during
        // the setup has to do it here.
        try
        {
            var visitor = Invite(farm, rare: false);
            // A resting visitor stays where it is put, whereas one on a stroll would walk on from
            // there.
            farm.Runtime.RunUntil(() => visitor.State == StateMachine.Idle);
            visitor.Node.Position = farm.Parcel("lawn").Node.Position;
            farm.PutPlayerAt(visitor.Node.Position + new Vector3(x, 0, z));
            visitor.DropLoot(0);
            farm.Run(1);
            return (farm, visitor);
        }
        catch
        {
            farm.Dispose();
            throw;
        }
    }

    private static (AnimalController, AnimalController) InviteTwoOnTheLawn(FarmFixture farm, float apart)
    {
        // SpawnSpecialAnimal reports whether a visitor came, so it is tried again as time runs
        // until it succeeds, once for each of the two.
        for (int visitor = 0; visitor < 2; visitor++)
            farm.Runtime.RunUntil(() => farm.Game.SpawnSpecialAnimal(rare: false));
        farm.Step(2);
        var visitors = Scenes.FindAll<AnimalController>().Where(animal => animal.IsPassingByAnimal).ToArray();
        // Anything but two visitors stops the test here with the number found, before a check
        // could run on the wrong animals.
        var (first, second) = visitors switch
        {
            [var one, var other] => (one, other),
            var all => throw new InvalidOperationException($"{all.Length} came."),
        };

        // Both stand still where they are put, as they would not on a stroll.
        const float stillFor = 100;
        first.Celebrate(stillFor);
        second.Celebrate(stillFor);
        first.Node.Position = farm.Parcel("lawn").Node.Position;
        second.Node.Position = first.Node.Position + Vector3.UnitX * apart;
        farm.Step();
        return (first, second);
    }

    /// <summary>A farm of a few parcels, with a merchant for its crops and its eggs.</summary>
    private static FarmFixture SmallFarm(string mapAndSections) => new(farm => farm.FirstWorld = $"""
        [world]
        start home

        [economy]
        Corn  20 1
        Wheat 30 1
        Egg   10 5 45

        {mapAndSections}
        """);

    private static (Node, HugeNumber) InviteWithBonus(FarmFixture farm)
    {
        var visitor = Invite(farm, rare: false);
        return (visitor.Node, visitor.CashBonus);
    }

    /// <summary>
    /// Returns the find with the prize it should pay: income per minute times its minutes times the
    /// drop multiplier, rounded. An income of 10, 3 minutes and a multiplier of 2 would give 60.
    /// The income is read now, so a test must not change it before the prize is paid.
    /// </summary>
    private static (Node, HugeNumber) DropFind(FarmFixture farm)
    {
        var find = farm.Game.RareDrops[0].Instantiate(farm.Parcel("lawn").Node.Position, Quaternion.Identity);
        farm.Run(1);
        var income = WorldController.Instance.GetUnlockedGainPerMinute();
        return (find.Node, (income * find.GainMinutes * farm.Game.BonusDropMultiplier).Rounded);
    }

    /// <summary>
    /// Gives the node alone, since this drop pays no coins that a test could expect.
    /// </summary>
    private static Node DropGoldenTool(FarmFixture farm)
    {
        var tool = farm.Game.SuperFarmerDrops[0].Instantiate(farm.Parcel("lawn").Node.Position, Quaternion.Identity);
        farm.Run(1);
        return tool.Node;
    }

    /// <summary>Whether a sign, a barn's bars or a bubble shows, and not merely the layers that hold them.</summary>
    private static bool IsAnythingHangingInSight()
    {
        var hud = UIController.Instance;
        Node[] layers = [hud.SignRoot, hud.BarnHUDRoot, hud.SpeechRoot];
        // The layer's own node does not count, only what lies within it, so an empty layer reads
        // as nothing in sight.
        return VisibleElement.All().Exists(shown =>
            Array.Exists(layers, layer => shown.Element.Node != layer && shown.Element.Node.IsWithin(layer)));
    }

    /// <summary>
    /// Tries to spawn a visitor until one comes and lets two steps pass before looking for it.
    /// Single throws if there is not exactly one, so this cannot be called while another visitor is
    /// about; InviteTwoOnTheLawn spawns its pair itself for that reason.
    /// </summary>
    private static AnimalController Invite(FarmFixture farm, bool rare)
    {
        farm.Runtime.RunUntil(() => farm.Game.SpawnSpecialAnimal(rare));
        farm.Step(2);
        return Scenes.FindAll<AnimalController>().Single(animal => animal.IsPassingByAnimal);
    }
}
