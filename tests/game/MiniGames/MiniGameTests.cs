/*
 * Plays the tree, cow and sheep rounds through simulated fingers and stepped frames, and checks
 * what they pay, what they hide and what they give back. A test builds a farm first, since the
 * camera rig, lighting, sound and tutorial are read through static access, then opens a round with
 * Begin or by instantiating a template on an animal it has moved. Play carries the round to a
 * given progress, after which the test ends it, closes it or interrupts it. Tests that leave a
 * round often finish with AssertFarmIsBack, which checks the restored view and then drags the
 * farmer, so it belongs after any check on his position.
 */
using static Tillhaven.Game.TutoManager;

namespace Tillhaven.Game.Tests;

public class MiniGameTests
{
    /// <summary>The head of a world file for a farm of a few parcels, whose shop buys the animals' produce.</summary>
    private const string SmallFarm = """
        [world]
        start home

        [economy]
        Corn 20 1
        Milk 30 5 90
        Wool 40 5 120

        """;

    [Theory]
    [InlineData("tree", "Tree", "Apple", TutoState.Horizontal)]
    [InlineData("cow", "Cow", "Milk", TutoState.Vertical)]
    [InlineData("sheep", "Sheep", "Wool", TutoState.Infinity)]
    public void A_round_is_won_by_pointer_across_a_pause_and_pays_once(
        string label, string name, string crop, TutoState hint)
    {
        using var farm = Ranch.Start();
        var amount = FarmFixture.Crop(crop).DropAmount;
        // Null for the animals, which have no Tree. The fallback in the range check below then
        // applies: a tree must pay exactly its number of fruits, while milk and wool may fall
        // anywhere between the crop's Min and Max.
        int? fruits = farm.Parcel(label).Tree?.Fruits.Length;
        var game = farm.Begin(label);
        Assert.True(Hands.CanRead(game.MiniGameSentence));
        Assert.Equal(hint, TutoManager.Instance.CurrentTutoState);

        farm.Play(game, progress: 0.4f);
        Assert.Equal(TutoState.None, TutoManager.Instance.CurrentTutoState);
        farm.Save.TutoFinished = true;
        farm.Runtime.Away(TimeSpan.FromHours(2));
        farm.Run(2);
        farm.Play(game);
        // This call comes on top of the ending that the play itself may have led to. The single
        // Completed event expected below shows that the round is not finished twice.
        game.EndMiniGame();
        farm.Run(5);
        farm.Hands.Tap("Continue"); // The recap of the pause has waited for the end of the round.
        farm.Run(1);

        Assert.InRange(farm.Carried(crop), fruits ?? amount.Min, fruits ?? amount.Max);
        Assert.Equal([$"MiniGame:Start:{name}", $"MiniGame:Completed:{name}"], EventsOf(farm));
        AssertFarmIsBack(farm);
    }

    [Theory]
    [InlineData("cow", "Cow", true)]
    [InlineData("sheep", "Sheep", false)]
    public void Closing_gives_nothing_and_puts_everything_back(string label, string name, bool byButton)
    {
        using var farm = Ranch.Start();
        // Read before the round opens, because the round changes the light and the test compares
        // the restored direction with this one.
        var sun = Lighting.Current.SunDirection;
        farm.Player.SetBikeState(true);
        var game = farm.Begin(label);
        farm.Play(game, progress: 0.3f);
        // He was put on the bike before the round, so this shows that the round takes him off it;
        // the later check that he rides again would otherwise pass without anything having been
        // restored.
        Assert.False(farm.Player.IsOnbike);

        if (byButton)
            farm.Hands.Tap("CloseMiniGame");
        else
            farm.Hands.Back();
        farm.Run(3);

        Assert.Equal([$"MiniGame:Start:{name}", $"MiniGame:Closed:{name}"], EventsOf(farm));
        Assert.True(farm.Animal(label) is { ReadyToCollect: true, Node.IsActive: true, MiniGameOngoing: false });
        Assert.True(farm.Player.IsOnbike);
        Assert.Equal(0, Vector3.Distance(sun, Lighting.Current.SunDirection), 0.001f);
        Assert.False(FarmSoundManager.Instance.Node.Require("SheepClipper").Require<SoundSource>().IsPlaying);
        AssertFarmIsBack(farm);
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("cow")]
    [InlineData("sheep")]
    public void Quitting_in_the_middle_loses_neither_the_harvest_nor_the_pets(string label)
    {
        // Half way through is the risky moment: the harvest has been started but not paid out.
        // After the relaunch the tree must be full again, or the animal ready to collect, and the
        // save must still show the pets.
        using var farm = Ranch.Start();
        farm.Play(farm.Begin(label), progress: 0.5f);

        farm.Relaunch();
        farm.Run(1);

        Assert.True(farm.Save.SeePets);
        Assert.True(farm.Parcel(label) is { Tree.Fillratio: 1 } or { Animal.ReadyToCollect: true });
        AssertFarmIsBack(farm);
    }

    /// <summary>
    /// A tree round counts as completed and the apples already fallen are carried, whereas a cow or
    /// sheep round is closed and yields nothing. A null crop therefore skips the check for kept
    /// fruit, while the sum of milk and wool must be zero in each case.
    /// </summary>
    [Theory]
    [InlineData("tree", "Tree", "Completed", "Apple")]
    [InlineData("cow", "Cow", "Closed", null)]
    [InlineData("sheep", "Sheep", "Closed", null)]
    public void A_change_of_world_ends_the_round_as_its_rules_say_and_keeps_what_fell(
        string label, string name, string end, string? kept)
    {
        using var farm = Ranch.Start();
        farm.Play(farm.Begin(label), progress: 0.5f);

        farm.Execute("ChangeWorld 0");
        farm.Run(3);

        Assert.Equal([$"MiniGame:Start:{name}", $"MiniGame:{end}:{name}"], EventsOf(farm));
        Assert.True(kept == null || farm.Carried(kept) > 0);
        Assert.Equal(0, farm.Carried("Milk") + farm.Carried("Wool"));
        AssertFarmIsBack(farm);
    }

    [Theory]
    [InlineData("cow")]
    [InlineData("sheep")]
    public void The_hidden_farmer_is_not_steered_by_the_gestures_of_a_close_up(string label)
    {
        using var farm = Ranch.Start();
        var game = farm.Begin(label);
        var before = farm.Player.Node.Position;

        farm.Hands.Press(new Vector2(270, 700));
        farm.Hands.MoveTo(new Vector2(300, 300), 0.5f);
        // Read while the finger is still down, since steering belongs to a held gesture and would
        // prove nothing after the release.
        bool isSteering = farm.Player.IsSteering;
        farm.Hands.Release();
        game.EndMiniGame();

        Assert.Equal(before, farm.Player.Node.Position);
        Assert.False(isSteering);
    }

    [Fact]
    public void The_soil_under_a_close_up_is_hidden_until_it_ends()
    {
        using var farm = Ranch.Start();
        var soil = farm.Parcel("corn").Node.GetAllInChildren<FieldCell>()[0].FieldRoot;
        var cow = farm.Animal("cow");
        // The cow is moved onto the first corn cell before the round starts, so that the close-up
        // opens right over that soil.
        cow.Node.Position = soil.Node.Position;

        MiniGameTemplates.Cow.Instantiate().StartMiniGame(cow, activeHUD: true);
        Assert.False(soil.IsEnabled);
        farm.Game.CloseMiniGame();
        Assert.True(soil.IsEnabled);
    }

    [Theory]
    [InlineData("cow")]
    [InlineData("sheep")]
    public void The_undergrowth_round_a_close_up_stays_but_for_what_its_straw_covers(string label)
    {
        using var farm = Ranch.Start();
        var (animal, parcel) = (farm.Animal(label), farm.Parcel(label));
        // Single makes the test fail at once if the parcel has no collider on the CropMove layer,
        // or more than one, instead of measuring the wrong mesh.
        var dressing = parcel.GroundRoot.GetAllInChildren<Collider>()
            .Single(collider => collider.Node.Layer == Layers.CropMove).Node.Require<MeshRenderer>();
        // The reference is kept because the last check asks for this very mesh object back, not
        // for one that looks the same.
        var whole = dressing.Mesh;
        animal.Node.Position = parcel.Node.Position;

        var game = (AnimalMiniGame)farm.Begin(label);
        var (mesh, bed) = (dressing.Mesh, game.Node.Position);
        // Three indices make one triangle, and the mean of its corners stands for its place:
        // corners at x 0, 3 and 6 give 3. The centres are turned into world space to be compared
        // with the bed, and heights are dropped so that only the distance along the ground counts.
        var tufts = mesh.Indices.Chunk(3).Select(corners =>
            dressing.Node.PointToWorld(corners.Select(i => mesh.Positions[i]).Aggregate(Vector3.Add) / 3)).ToList();
        Assert.True(dressing.Node.IsActive && tufts.Count > 0, "The undergrowth went whole.");
        Assert.DoesNotContain(tufts, tuft => Vector3.Distance(tuft.WithY(0), bed.WithY(0)) < game.BeddingRadius);

        farm.Game.CloseMiniGame();
        Assert.Same(whole, dressing.Mesh);
    }

    [Fact]
    public void A_wall_of_the_pen_by_a_close_up_is_hidden_until_it_ends_and_a_far_one_stays()
    {
        const string pen = SmallFarm + """
            [map]
                0     1     2
             0  sheep home  shop

            [section]
            home  open
            shop  open merchant Corn Milk Wool
            sheep open animal Sheep
                  DryWall 0 -2.75, DryWall -2.75 0 90
            """;
        using var farm = new FarmFixture(farm => farm.FirstWorld = pen);
        var props = farm.Parcel("sheep").AssetRooot;
        // The walls are told apart by their local X alone, 0 for the far one and -2.75 for the
        // near one. The exact comparison works because -2.75 has an exact binary form.
        var (far, near) = (props.Children.Single(IsWall(0)), props.Children.Single(IsWall(-2.75f)));
        var sheep = farm.Animal("sheep");
        // This puts the sheep about 1.6 from the middle of the near wall (1.25 across, 1 along)
        // and about 4 from the far one (1.5 and 3.75).
        sheep.Node.Position = props.Position + new Vector3(-1.5f, 0, 1);

        MiniGameTemplates.Sheep.Instantiate().StartMiniGame(sheep, activeHUD: true);
        Assert.Equal((false, true), (near.IsActiveSelf, far.IsActiveSelf));
        farm.Game.CloseMiniGame();
        Assert.True(near.IsActiveSelf);

        static Func<Node, bool> IsWall(float x) => prop => prop.Tag == Tags.Decoration && prop.LocalPosition.X == x;
    }

    // The light of the milking comes in low and swings round with the camera, and a lamp on the next parcel, out of
    // the picture, laid its shadow across the straw.
    [Fact]
    public void Nothing_out_of_a_close_up_lays_a_shadow_on_its_straw()
    {
        const string yard = SmallFarm + """
            [map]
                0     1     2
             0  cow   home  shop

            [section]
            home  open
                  Lamp -2.3 0
            shop  open merchant Corn Milk Wool
            cow   open animal Cow
            """;
        using var farm = new FarmFixture(farm => farm.FirstWorld = yard);
        var cow = farm.Animal("cow");
        cow.Node.Position = farm.Parcel("cow").Node.Position;
        var game = (AnimalMiniGame)MiniGameTemplates.Cow.Instantiate();
        game.StartMiniGame(cow, activeHUD: true);

        // At each of the first three teats, with the light swung round to it, and at the fourth.
        for (int teat = 1; teat <= 4; teat++)
        {
            farm.Run(1);
            string? shade = ShadeOnTheStraw(game);
            Assert.True(shade is null, shade);
            // The targets are 0.24, 0.49, 0.74 and 0.99, each a hundredth short of a quarter. A
            // squirt adds 0.125, so the second squirt on a teat is the one that passes the target
            // and brings on the next teat.
            farm.Play(game, progress: teat / 4f - 0.01f);
        }
    }

    // A worker lives on his barn's parcel and not among its scenery, so his shadow was left on as he walked by.
    [Fact]
    public void A_worker_who_walks_by_a_close_up_lays_no_shadow_on_its_straw()
    {
        // Replace leaves the text as it is when it finds no match, so these edits depend on the
        // exact wording and spacing of BarnIsland.Text. Milk needs its price, its parcel's cow and
        // its place on the merchant's list.
        string world = BarnIsland.Text.Replace("Turnip 7 4", "Turnip 7 4\nMilk   30 5 90")
            .Replace("beside open", "beside open animal Cow").Replace("Wheat Turnip", "Wheat Turnip Milk");
        using var farm = BarnIsland.Start(barn => barn.WorkersUpgradesIndexes[0] = 0, world);
        var cow = farm.Animal("beside");
        cow.Node.Position = farm.Parcel("beside").Node.Position;
        var game = (AnimalMiniGame)MiniGameTemplates.Cow.Instantiate();
        game.StartMiniGame(cow, activeHUD: true);
        farm.Run(1);

        var worker = farm.Barn.Workers.Single(worker => worker.IsHired);
        // SunDirection points the way the light travels, so its flattened opposite leads towards
        // the source. The worker is set 0.8 beyond the edge of the straw on that side, where his
        // shadow would fall across it.
        var upLight = -Lighting.Current.SunDirection.WithY(0).Normalized();
        worker.Node.Position = game.Node.Position + upLight * (game.BeddingRadius + 0.8f);
        farm.Run(0.1f);
        string? shade = ShadeOnTheStraw(game);
        Assert.True(shade is null, shade);
    }

    /// <summary>
    /// The cow stands in the yard, which the worker crosses between the barn and the corn. A change of his skin as he
    /// steps onto the straw, such as the console's, gives him a new figure there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_worker_whose_road_crosses_a_close_up_is_not_seen_on_it_and_is_back_once_it_ends(bool changesSkin)
    {
        string world = BarnIsland.Text.Replace("Turnip 7 4", "Turnip 7 4\nMilk   30 5 90")
            .Replace("yard   open", "yard   open animal Cow").Replace("Wheat Turnip", "Wheat Turnip Milk");
        using var farm = BarnIsland.Start(barn => barn.WorkersUpgradesIndexes[0] = 0, world);
        var cow = farm.Animal("yard");
        cow.Node.Position = farm.Parcel("yard").Node.Position;
        var worker = farm.Barn.Workers.Single(worker => worker.IsHired);
        var idle = farm.Barn.Workers.First(worker => !worker.IsHired);
        worker.IncreasePurseQuantity(50);
        // An unhired worker is put in the middle of the close-up as well. The final check that he
        // is still inactive shows that ending the round does not switch on someone who was off
        // before it.
        idle.Node.Position = cow.Node.Position;
        var game = (AnimalMiniGame)MiniGameTemplates.Cow.Instantiate();
        game.StartMiniGame(cow, activeHUD: true);

        int framesOnTheStraw = 0;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            farm.Step();
            var across = (worker.Node.Position - game.Node.Position).WithY(0);
            if (across.Length() < game.BeddingRadius + 1)
            {
                // The skin changes only on the first frame near the straw. The extra step lets the
                // game deal with the new figure before the assertion looks at it.
                if (changesSkin && framesOnTheStraw == 0)
                {
                    worker.ChangeSkin("BasePlayer");
                    farm.Step();
                }

                framesOnTheStraw++;
                Assert.False(worker.VisualRoot.IsActive, $"The worker shows {across.Length()} from the cow.");
            }
        }

        // Without this the test would pass for a worker who never came near, as the assertion in
        // the loop would not have run.
        Assert.True(framesOnTheStraw > 0);
        game.EndMiniGame();
        farm.Run(1);
        Assert.Equal((true, false), (worker.VisualRoot.IsActive, idle.Node.IsActiveSelf));
        // The 50 put in his purse must end as 50 corn in stock, so hiding him may not break off
        // his errand.
        Assert.Equal(50, farm.StockOf("Corn"));
    }

    /// <summary>
    /// Samples the straw on a grid and returns a description of the first caster found between a
    /// point and the sun, or null when there is none. It tests bounding boxes, not meshes, so it is
    /// stricter than the picture: a box in the way counts even where the shape inside it leaves a
    /// gap.
    /// </summary>
    private static string? ShadeOnTheStraw(AnimalMiniGame game)
    {
        const float step = 0.25f;
        var (sun, middle, radius) = (Lighting.Current.SunDirection, game.Node.Position, game.BeddingRadius);
        // Renderers belonging to the round itself are left out, since the cow and bucket may shade
        // their own straw.
        var casters = Scenes.FindAll<MeshRenderer>()
            .Where(shown => shown.IsRunning && shown.CastsShadows && !shown.Node.IsWithin(game.Node)).ToList();
        for (float x = -radius; x <= radius; x += step)
        {
            for (float z = -radius; z <= radius; z += step)
            {
                var straw = middle + new Vector3(x, 0.05f, z);
                // The strict radius test trims the square grid to a disc: a radius of 1 would keep
                // 45 of its 81 points. A box that contains the point is passed over, which spares
                // ground and scenery the straw lies in. The segment runs 30 units against the
                // light, towards its source.
                var shade = casters.FirstOrDefault(caster => x * x + z * z < radius * radius
                    && !caster.Bounds.Contains(straw) && caster.Bounds.IsCrossedBy(straw, straw - sun * 30));
                if (shade != null)
                    return $"{shade.Node} shades the straw at {straw}.";
            }
        }

        return null;
    }

    [Fact]
    public void The_clipper_is_silent_until_the_camera_has_begun_to_circle()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("sheep");
        var clipper = FarmSoundManager.Instance.Node.Require("SheepClipper").Require<SoundSource>();
        // The finger stays down through both strokes, so the early silence is not for want of a
        // gesture. Half a second in, the volume must be exactly 0, and after two seconds exactly
        // 1.
        farm.Hands.Press(Screen.Size / 2);
        farm.Hands.MoveTo(Screen.Size / 2 + new Vector2(100, 0), 0.5f);
        float early = clipper.Volume;
        farm.Hands.MoveTo(Screen.Size / 2 - new Vector2(100, 0), 1.5f);

        Assert.Equal((0, 1), (early, clipper.Volume));
        Assert.True(game.IsOngoing);
    }

    [Fact]
    public void The_camera_circling_a_sheep_stays_put_while_it_is_filmed_and_is_given_back_to_the_game()
    {
        using var farm = Ranch.Start();
        var (rig, eye) = (CameraRig.Instance, farm.Game.GameCamera.Node);
        var game = farm.Begin("sheep");
        farm.Run(3);

        farm.Execute("EnableCreativeCamera true");
        farm.Step();
        // Taken one step after the tool is switched on, so that the pose is the one the tool
        // holds. The rig's yaw is taken too, because it must go on turning by more than a degree
        // while the eye stays still; otherwise the stillness would only mean that the round had
        // stopped.
        var (seat, view, yaw) = (eye.Position, eye.Rotation, rig.YRotation.LocalAngles.Y);
        farm.Run(1);
        AssertStill(seat, view, eye, "while the sheep game circles");
        Assert.NotEqual(yaw, rig.YRotation.LocalAngles.Y, 1f);

        // Closing puts the pivots back at once, as the game's view is to be there when the tool is switched off.
        farm.Hands.Back();
        farm.Run(3);
        Assert.False(game.IsOngoing);
        AssertStill(seat, view, eye, "as the sheep game closes");

        farm.Execute("EnableCreativeCamera false");
        farm.Step();
        AssertFarmIsBack(farm);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(405, 720)] // the play area of a landscape window
    public void The_basket_of_wool_stays_in_the_frame_all_the_way_round_the_sheep(int width, int height)
    {
        const float zoomSeconds = 2, orbitSeconds = 20, stepSeconds = 0.1f;
        using var farm = Ranch.Start();
        Screen.Resize(width, height);
        var game = farm.Begin("sheep");
        var basket = game.Node.Require("Basket").Require<MeshRenderer>();
        farm.Run(zoomSeconds);

        for (float time = 0; time < orbitSeconds; time += stepSeconds)
        {
            farm.Run(stepSeconds);
            var camera = farm.Game.GameCamera;
            // The eight corners of the basket's box are projected at about 200 moments of the
            // orbit. Z must be positive because a point behind the camera can still project to
            // coordinates inside the frame.
            var corners = Corners(basket.Bounds).Select(camera.WorldToScreen).ToArray();
            Assert.True(
                Array.TrueForAll(corners, point => point is { Z: > 0, X: >= 0, Y: >= 0 }
                    && point.X <= width && point.Y <= height),
                $"At {time:0.0} s round the sheep the basket spans {string.Join(", ", corners)}.");
        }
    }

    [Fact]
    public void The_tree_game_cannot_be_closed()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("tree");

        farm.Hands.Back();

        Assert.True(game.IsOngoing);
        Assert.False(Hands.CanTap("CloseMiniGame"));
    }

    [Fact]
    public void A_pull_squirts_once_until_it_is_eased_off()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("cow");
        var top = new Vector2(270, 700);

        farm.Hands.Press(top);
        // The spread runs the pulls at once and in order with one finger held down. At 0.6 inch
        // nothing comes and at 0.8 the first squirt does. Easing to 0.4 is not enough to ready
        // another, so the pull to 1 adds nothing, but easing to 0.1 is, and 0.9 brings the second.
        float[] progress = [.. new[] { 0.6f, 0.8f, 0.4f, 1, 0.1f, 0.9f }.Select(PullTo)];

        Assert.Equal([0, 0.125f, 0.125f, 0.125f, 0.125f, 0.25f], progress);

        float PullTo(float inches)
        {
            // Screen Y grows upwards, so subtracting moves the finger down. The distance is
            // measured from the starting point, not from the last position.
            farm.Hands.MoveTo(top - Vector2.UnitY * inches * Screen.DotsPerInch, 0.1f);
            return game.Progress;
        }
    }

    [Fact]
    public void The_finger_that_caught_the_cow_is_a_full_pull_once_the_bucket_is_in_place()
    {
        using var farm = Ranch.Start();
        var centre = Screen.Size / 2;
        var cow = farm.Animal("cow").Node;
        farm.Hands.Press(centre);
        // Walks the farmer to the cow by steering, re-aiming on each pass, with ten seconds as the
        // limit. If he does not arrive, the type check below fails on the missing round instead of
        // the loop running on.
        for (int frame = 0; frame < Hands.FramesIn(10) && !farm.Game.IsInMiniGame; frame++)
        {
            var way = (cow.Position - farm.Player.Node.Position).Normalized();
            farm.Hands.MoveTo(centre + new Vector2(way.X, way.Z) * 80);
        }

        var game = Assert.IsAssignableFrom<MiniGame>(farm.Game.CurrentMinigame);
        // The finger is not lifted, so the drag that steered him counts as one pull once the round
        // is ready: 0.125. Pulling 0.8 inch further adds nothing, as it has not been eased off
        // first.
        farm.Hands.Wait(2);
        float held = game.Progress;
        farm.Hands.MoveTo(Input.Pointer - Vector2.UnitY * 0.8f * Screen.DotsPerInch, 0.1f);

        Assert.Equal((0.125f, 0.125f), (held, game.Progress));
    }

    [Fact]
    public void A_pull_made_while_the_buckets_change_over_is_no_pull()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("cow");
        var top = Screen.Size * new Vector2(0.5f, 0.9f);

        farm.Hands.Press(top);
        // The 0.8 gives the first squirt, 0.1 eases off, and 0.9 gives the second, which finishes
        // the teat at 0.25. The stroke on to 1.7 falls in the changeover, and the wait afterwards
        // shows that it is not counted late.
        foreach (float inches in new[] { 0.8f, 0.1f, 0.9f, 1.7f })
            farm.Hands.MoveTo(top - Vector2.UnitY * inches * Screen.DotsPerInch, 0.1f);
        farm.Run(1.5f);

        Assert.Equal(0.25f, game.Progress);
    }

    [Fact]
    public void The_camera_turns_to_each_teat_in_turn_from_the_heading_of_the_cow()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("cow");
        // Read once at the start, as the turns are all measured from it. DeltaAngle gives the
        // signed shorter way round, so a heading of 300 and a camera at 65 make 125, not -235.
        float heading = game.Node.Forward.Yaw();
        List<float> turns = [];
        for (int teat = 1; teat <= 4; teat++)
        {
            // The camera needs this second to settle on the teat before its angle is read; the
            // play that follows moves it on to the next.
            farm.Run(1);
            turns.Add(Scalars.DeltaAngle(heading, CameraRig.Instance.YRotation.Forward.Yaw()));
            farm.Play(game, progress: teat / 4f);
        }

        Assert.Equal([-75, -120, 125, 70], turns.Select(turn => MathF.Round(turn)));
    }

    [Fact]
    public void Closing_on_the_last_squirt_ends_the_game_once()
    {
        using var farm = Ranch.Start();
        var game = farm.Begin("cow");
        farm.Play(game, progress: 7f / 8);
        farm.Hands.Press(new Vector2(270, 700));
        farm.Hands.MoveTo(new Vector2(270, 400));
        Assert.Equal(1, game.Progress);

        // Progress is already full, but the round has not yet completed, so the close takes
        // precedence. The four seconds after it would let a pending completion show itself as a
        // second event or as milk.
        farm.Game.CloseMiniGame();
        farm.Run(4);

        Assert.Equal(["MiniGame:Start:Cow", "MiniGame:Closed:Cow"], EventsOf(farm));
        Assert.Equal(0, farm.Carried("Milk"));
    }

    /// <summary>
    /// The three bits of i choose the low or high side on X, Y and Z. For i = 5 they are 1, 0 and
    /// 1, which gives Min plus the size along X and Z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds box) => Enumerable.Range(0, 8)
        .Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) * box.Size + box.Min);

    /// <summary>
    /// The order and repeats of the events are kept, so a comparison with a list also catches a
    /// round that starts or ends twice.
    /// </summary>
    private static IEnumerable<string> EventsOf(FarmFixture farm) =>
        farm.Tracked.Select(sent => sent.EventName).Where(name => name.StartsWith("MiniGame:"));

    /// <summary>
    /// Allows a drift of 0.01 units and, as the dot product is the cosine of half the angle, a turn
    /// of about 1.6 degrees.
    /// </summary>
    private static void AssertStill(Vector3 seat, Quaternion view, Node eye, string when)
    {
        Assert.True(Vector3.Distance(seat, eye.Position) < 0.01f, $"The camera moved {when}.");
        Assert.True(Quaternion.Dot(view, eye.Rotation) > 0.9999f, $"The camera turned {when}.");
    }

    private static void AssertFarmIsBack(FarmFixture farm)
    {
        var (rig, hud) = (CameraRig.Instance, UIController.Instance);
        Assert.True(GameController.IsInNormalGameplay);
        Assert.True(farm.Player is { VisualRoot.IsActive: true, Animator.Speed: 1 });
        Assert.True(hud is { GameScreen.IsActive: true, SignRoot.IsActive: true, MiniGameScreen.IsActive: false });
        Assert.True(farm.Game.GameCamera.Layers.Contains(Layers.LockedParcel));
        Assert.Equal(Lighting.UsualShadowDistance, Lighting.Current.ShadowDistance);
        Assert.Same(farm.Player.Node, rig.Target);
        Assert.Equal(farm.Game.GamePreset.VerticalRotation.Value, rig.xRotation.LocalAngles.X, 0.01f);
        Assert.Equal(1, rig.YRotation.Forward.Z, 0.001f);

        // Settings alone do not prove that control is back, so a short drag must move the farmer.
        var before = farm.Player.Node.Position;
        farm.Hands.Drag(new Vector2(80, 0), 0.2f);
        Assert.NotEqual(before, farm.Player.Node.Position);
    }
}
