/*
 * Plays the tutorial in a running game and checks where the arrow and the hand send the player
 * after money, crops, parcels or the world change. Each test has a fixture of its own, as xUnit
 * builds a new instance per test. A test sets the scene with console commands or direct calls,
 * lets frames pass so that the tutorial can react, and only then asserts. The properties look up
 * the manager, arrow and plug on each use, so that after a relaunch or a change of world they give
 * the current objects.
 */
namespace Tillhaven.Game.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly FarmFixture _farm = new(farm => farm.HasTutorial = true);

    private static TutoManager Tutorial => TutoManager.Instance;

    private static TutoArrow Arrow => Tutorial.TutoArrow;

    private TutoPlug Plug => _farm.World.Node.Require<TutoPlug>();

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void A_newcomer_who_only_follows_the_hints_finishes_it_and_may_quit_at_every_step()
    {
        var newcomer = new Newcomer(_farm);
        int steps = Plug.TutoParcels.Count;
        for (int step = 0; step < steps; step++)
        {
            // The saved step equals the number of tutorial parcels opened so far: 0 at the start,
            // 1 after the first. From the second pass on, both values come from a relaunched game.
            Assert.Equal((step, Plug.TutoParcels[step]), (_farm.Save.LastTutoStep, Tutorial.TutoTargetParcel));
            // One true operand fails this, so shop, bike and monetization must all be off during
            // every step.
            Assert.False(Hands.CanTap("Shop") || Hands.CanTap("Bike") || _farm.Game.ShouldMonetize);

            newcomer.FollowHintsUntil(() => !Plug.TutoParcels[step].IsLocked);
            _farm.Run(1);
            // Relaunching after the last step too means that the final checks read a loaded save.
            _farm.Relaunch();
        }

        _farm.Run(3);
        Assert.True(_farm.Save is { TutoFinished: true, UnlockedWorker: true });
        Assert.True(Hands.CanTap("Shop") && Hands.CanTap("Bike") && _farm.Game.ShouldMonetize);
        Assert.False(Arrow.VisualRoot.IsActive);
    }

    [Fact]
    public void A_world_left_in_the_middle_gives_the_shop_back_and_the_tutorial_takes_up_again_on_return()
    {
        _farm.Execute("ChangeWorld 1");
        _farm.Run(3);
        Assert.False(Tutorial.IsInTutorial);
        Assert.True(Hands.CanTap("Shop") && Hands.CanTap("Bike"));

        _farm.Execute("ChangeWorld 0");
        _farm.Run(3);
        // No parcel was opened before leaving, so the tutorial resumes at the first.
        Assert.Equal(Plug.TutoParcels[0], Tutorial.TutoTargetParcel);
        Assert.False(Hands.CanTap("Shop") || Hands.CanTap("Bike") || _farm.Game.ShouldMonetize);
        Assert.True(Arrow.VisualRoot.IsActive);
    }

    [Fact]
    public void The_shop_that_the_end_gives_back_hops_at_once_though_it_showed_before()
    {
        // World 1 shows the shop and the return hides it again, so the icon has already appeared
        // once when the tutorial ends.
        _farm.Execute("ChangeWorld 1");
        _farm.Run(3);
        _farm.Execute("ChangeWorld 0");
        _farm.Run(3);

        var icon = UIController.Instance.ShopButton.Find("Icon")!;
        UIController.Instance.OnTutoEnded();
        _farm.Run(0.2f);
        // Only 0.2 seconds have passed, so a hop that waited for a delay would still leave the
        // icon low.
        Assert.True(icon.LocalPosition.Y > 10, $"The icon stands at {icon.LocalPosition.Y}.");
    }

    [Fact]
    public void The_arrow_rests_then_shows_the_way_and_hovers_over_what_is_in_view()
    {
        var target = Plug.TutoParcels[0].Node;
        _farm.Game.AddMoney(1000);
        _farm.Run(1.9f);
        Assert.False(Arrow.VisualRoot.IsActive);

        // This makes 2.2 seconds in all: the arrow is hidden at 1.9 and has to be out by now.
        _farm.Run(0.3f);
        var (arrow, player) = (Arrow.VisualRoot, _farm.Player.Node.Position);
        var way = (target.Position - player).Normalized();
        Assert.True(arrow.IsActive);
        // With the target far off, the arrow floats on the line from player to target,
        // TargetingDistance along it and half a unit up.
        Assert.True(Vector3.Distance(arrow.Position, (player + way * Arrow.TargetingDistance).WithY(0.5f)) < 0.01f);
        // The arrow's tip is its local down axis. A dot product above 0.99 keeps it within about 8
        // degrees of the way.
        Assert.True(Vector3.Dot(Arrow.ArrowRoot.Rotation.Turn(-Vector3.UnitY), way) > 0.99f);

        // About 4.5 units away the target is in view, and a single frame has to move the arrow
        // from beside the player to the target itself.
        _farm.PutPlayerAt(target.Position + new Vector3(-4, 0, -2));
        _farm.Step();
        Assert.Equal(target.Position, arrow.Position);
    }

    [Fact]
    public void A_player_who_comes_back_carrying_a_harvest_is_sent_to_sell_it()
    {
        new Newcomer(_farm).FollowHintsUntil(() => _farm.Game.GetInventoryTotalCount() > 0);
        _farm.Relaunch();
        _farm.Step();

        Assert.Equal(Plug.MerchantParcel.Node, Arrow.Target);
    }

    [Fact]
    public void A_purchase_that_a_crash_cut_short_is_pointed_out_again()
    {
        // Adding the difference leaves exactly the price: with a price of 50 and 20 coins in hand,
        // it adds 30.
        _farm.Game.AddMoney(Plug.TutoParcels[0].UnlockPrice - _farm.Game.CurrencyAmount);
        _farm.PutPlayerAt(Plug.TutoParcels[0].Node.Position - Vector3.UnitX * 3.5f);
        _farm.Runtime.RunUntil(() => !Plug.TutoParcels[0].IsLocked);
        // The crash comes right after the unlock, without the orderly quit that other tests use to
        // keep their progress.
        _farm.Relaunch(crash: true);
        _farm.Step();

        Assert.Equal(Plug.TutoParcels[0].Node, Arrow.Target);
    }

    [Fact]
    public void The_barn_is_pointed_out_only_once_its_worker_can_be_paid()
    {
        var barn = Plug.TutoBarn.Parcel;
        barn.Unlock(fromInit: false);
        _farm.Run(1);
        // Tops the balance up to 59, one coin short of the worker's price of 60, so the arrow must
        // still choose a field.
        _farm.Game.AddMoney(59 - _farm.Game.CurrencyAmount);
        _farm.Step();
        Assert.True(Tutorial.TargetField);

        _farm.Game.AddMoney(1);
        _farm.Step();
        Assert.Equal((barn.Node, true), (Arrow.Target, Tutorial.TargetTreeOrBarn));

        // Over something tall the arrow bobs three units higher than it does over a field.
        _farm.PutPlayerAt(barn.Node.Position - Vector3.UnitZ * 4);
        _farm.Run(2.1f);
        Assert.True(Arrow.Visible);
        // The 3 is added to both ends of the usual bobbing range, so the range moves up without
        // growing wider.
        Assert.InRange(Arrow.ArrowRoot.LocalPosition.Y, 3 + Arrow.PointingHeightMin, 3 + Arrow.PointingHeightMax);
    }

    // A parcel that took 945 of 1,005 coins five at a time leaves a hair under 60, which still hires the worker.
    [Fact]
    public void The_barn_is_pointed_out_when_coins_paid_in_small_steps_leave_the_worker_price()
    {
        var barn = Plug.TutoBarn.Parcel;
        barn.Unlock(fromInit: false);
        _farm.Run(1);
        _farm.Execute("SetCurrency 1005");
        foreach (int _ in Enumerable.Range(0, 189))
            _farm.Game.SpendMoney(5);
        _farm.Step();

        // A strict comparison with 60 would keep the arrow on the field here, as 59 coins do in
        // the test above.
        Assert.Equal((barn.Node, true), (Arrow.Target, Tutorial.TargetTreeOrBarn));
    }

    [Fact]
    public void The_steering_hint_goes_at_the_first_touch_and_the_pointing_hand_gives_way_to_a_popup()
    {
        _farm.Step();
        Assert.True(Tutorial.TutoHandRoot.Node.IsActive);

        WalkToTheFieldOfTheArrow();
        // Walking counts as the first touch. The steering hint must be gone for good, while the
        // pointing hand has come after its wait on the field.
        Assert.Equal((false, true), (Tutorial.TutoHandRoot.Node.IsActive, Tutorial.Hand.IsActive));

        _farm.Hands.Tap("Settings");
        Assert.False(Tutorial.Hand.IsActive);
        _farm.Hands.Back();
        // No frame is run here by the test itself, so closing the popup has to be enough to bring
        // the hand back.
        Assert.True(Tutorial.Hand.IsActive);
    }

    [Fact]
    public void The_hand_leaves_the_tool_once_the_arrow_sends_the_player_elsewhere_and_comes_back_with_it()
    {
        WalkToTheFieldOfTheArrow();
        Assert.True(Tutorial.Hand.IsActive);

        _farm.Execute("AddToInventory Corn 5");
        _farm.Step(2);
        Assert.Equal((Plug.MerchantParcel.Node, false), (Arrow.Target, Tutorial.Hand.IsActive));

        // A negative amount takes the five corn out again, which leaves nothing to sell and turns
        // the arrow back to the field.
        _farm.Game.AddToInventory(FarmFixture.Crop("Corn"), -5);
        _farm.Run(1.1f);
        Assert.Equal((true, true), (Tutorial.TargetField, Tutorial.Hand.IsActive));
    }

    [Fact]
    public void The_hand_leaves_a_field_tool_when_the_tree_ripens_and_points_at_the_shaking_there()
    {
        WalkToTheFieldOfTheArrow();
        Assert.True(Tutorial.Hand.IsActive);

        var tree = Plug.TutoTree;
        tree.Parcel.Unlock(fromInit: false);
        tree.ResetCountDown();
        _farm.Run(1.5f);
        Assert.Equal((tree.Parcel.Node, false), (Arrow.Target, Tutorial.Hand.IsActive));

        // The same reach of 1.3 that the newcomer uses for trees, wider than the 0.5 for other
        // targets.
        Assert.True(_farm.Hands.TryWalkTo(tree.Node.Position, within: 1.3f));
        _farm.Run(1.1f);
        Assert.True(Tutorial.Hand.IsActive);
    }

    /// <summary>Walks to the field that the arrow shows, and stays long enough for the hand to come.</summary>
    private void WalkToTheFieldOfTheArrow()
    {
        // Read once before walking, because the arrow may choose another spot while the player is
        // on the way.
        var field = Arrow.VisibilityTester.Position;
        _farm.Hands.WalkTo(field.X, field.Z);
        _farm.Run(1.1f);
    }
}
