/*
 * Puts a hired barn worker through its day on a small test island: reaping corn, filling its
 * purse, unloading, waiting at a full barn and minding a field that borders another crop. A test
 * starts a farm from BarnIsland, takes the barn's first worker, moves time on with Run or Step,
 * and then reads the worker's state, tool, position or the barn's stock. The farm is disposed when
 * the test ends. Asserts that follow a call with no frames in between show that the effect happens
 * within that call.
 */
namespace Tillhaven.Game.Tests;

using State = WorkerController.StateMachine;

public sealed class WorkerTests
{
    /// <summary>
    /// The player is put on the corn before time runs, because the speech bubble is checked as
    /// readable text and needs him near the worker.
    /// </summary>
    [Fact]
    public void A_worker_waits_at_a_full_barn_and_says_so_until_it_is_emptied()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 100);
        var worker = farm.Barn.Workers[0];
        farm.StandOn("corn", x: 2);
        farm.Run(30);
        Assert.Equal(State.WaitingForInput, worker.State);
        Assert.True(Hands.CanRead("My barn is full"));

        // Emptied from afar, as the barn man does it, with the player still beside the worker.
        farm.Barn.TransferToPlayer(farm.Player.Node);
        // The transfer is made without touching the worker, so it has to notice the free space
        // itself within these three seconds.
        farm.Run(3);

        Assert.Equal(State.Cultivating, worker.State);
        Assert.False(Hands.CanRead("My barn is full"));
    }

    [Fact]
    public void A_waiting_worker_rests_the_scythe_on_its_holder_and_puts_it_back_to_work()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 100);
        var worker = farm.Barn.Workers[0];
        farm.Run(30);
        var skin = worker.SkinInstance ?? throw new InvalidOperationException("The worker has no skin.");
        var scythe = skin.ObjectsOf(Field.State.Harvest).Objs[0];
        Assert.Equal(HumanController.AnimState.WorkerIdle, worker.CurAnimState);
        Assert.Equal((skin.SyntheWaypointIdle, true), (scythe.Parent, scythe.IsActive));

        // No frame is run after this call, so the scythe must change its parent and be hidden
        // before the call returns.
        worker.ContinueWorking();

        Assert.Equal((skin.SyntheWaypointBase, false), (scythe.Parent, scythe.IsActive));
    }

    [Fact]
    public void A_full_purse_puts_the_tool_away_and_is_carried_whole_to_the_barn()
    {
        using var farm = BarnIsland.WithCornWorker();
        var worker = farm.Barn.Workers[0];
        farm.Run(5);

        // With 48 the purse is still short of full. The 5 that follow would make 53, yet 50 arrive
        // in the barn, so the purse stops at 50 and the rest is not delivered.
        worker.IncreasePurseQuantity(48);
        Assert.NotEqual(State.JoiningBarn, worker.State);
        worker.IncreasePurseQuantity(5);

        Assert.Equal((State.JoiningBarn, Field.State.Null), (worker.State, worker.FieldTool));
        Assert.True(farm.Hands.WaitUntil(() => farm.StockOf("Corn") == 50, 60));
    }

    [Fact]
    public void A_waiting_worker_does_not_talk_over_a_merchant()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 100);
        var (worker, stall) = (farm.Barn.Workers[0], farm.World.Merchants[0].Node);
        farm.Run(30);
        // The worker stands 4 units from the stall. The player first stands 1 unit from the stall
        // and about 4.1 from the worker, and the merchant must hold the bubble; then he stands 1
        // unit from the worker and 5 from the stall, and the worker gets it.
        worker.Node.Position = stall.Position + Vector3.UnitX * 4;

        farm.PutPlayerAt(stall.Position - Vector3.UnitZ);
        farm.Run(1);
        Assert.Equal(stall, UIController.Instance.Bubble.Target);

        farm.PutPlayerAt(worker.Node.Position + Vector3.UnitX);
        farm.Run(2);
        Assert.True(worker.IsShowingBubble);
    }

    [Fact]
    public void A_worker_on_the_edge_of_its_field_beside_one_of_another_crop_keeps_to_its_own()
    {
        // Gives the lane parcel a wheat field next to the corn. Replace needs this exact spacing
        // in the island's text, and without a match it would leave the island with no wheat.
        string world = BarnIsland.Text.Replace("lane   open", "lane   open field Wheat");
        using var farm = BarnIsland.Start(barn => barn.WorkersUpgradesIndexes[0] = 0, world);
        var (worker, corn) = (farm.Barn.Workers[0], farm.Field("corn"));
        farm.Run(1);

        // On the corn's edge beside the wheat, off the middle of its cells toward the wheat.
        float edge = corn.FieldCells.Min(cell => cell.Node.Position.X);
        worker.Node.Position = farm.Parcel("corn").Node.Position.WithX(edge - 0.4f);
        farm.Step();

        Assert.Same(corn, worker.CurrentField);
    }

    [Fact]
    public void A_worker_reaping_the_edge_of_its_field_leaves_the_ripe_crop_beside_it_alone()
    {
        string world = BarnIsland.Text.Replace("lane   open", "lane   open field Wheat");
        using var farm = BarnIsland.Start(barn => barn.WorkersUpgradesIndexes[0] = 0, world);
        var (worker, corn, wheat) = (farm.Barn.Workers[0], farm.Field("corn"), farm.Field("lane"));
        farm.Run(1);
        foreach (var field in new[] { corn, wheat })
        {
            // Completing the current state moves a field on to its next one, so the loop ends with
            // both fields ripe.
            while (field.FieldState != Field.State.Harvest)
                field.CompleteState(field.FieldState, force: true);
        }

        // Off the corn's edge toward the wheat, scythe in hand and facing it, as a worker is on turning there.
        float edge = corn.FieldCells.Min(cell => cell.Node.Position.X);
        var spot = farm.Parcel("corn").Node.Position.WithX(edge - 0.4f);
        worker.TakeTool(Field.State.Harvest);
        // Place and facing are set again before each of the 60 frames, as the worker's own steps
        // would otherwise carry it off the edge.
        for (int frame = 0; frame < 60; frame++)
        {
            (worker.Node.Position, worker.VisualRoot.Rotation) = (spot, Rotations.LookAlong(-Vector3.UnitX));
            farm.Step();
        }

        Assert.All(wheat.FieldCells, cell => Assert.Equal(Field.State.Harvest, cell.CurrentState));
    }

    [Fact]
    public void A_worker_with_no_way_back_unloads_on_the_spot()
    {
        using var farm = BarnIsland.WithCornWorker();
        var worker = farm.Barn.Workers[0];
        // The turnip parcel is cut off from the worker's barn. The stock is read with no frame
        // run, so the unloading must happen inside the purse call.
        worker.Node.Position = farm.Parcel("turnip").Node.Position;

        worker.IncreasePurseQuantity(53);

        Assert.Equal(50, farm.StockOf("Corn"));
    }

    [Fact]
    public void A_worker_who_cannot_move_starts_again_from_home()
    {
        using var farm = BarnIsland.WithCornWorker();
        var worker = farm.Barn.Workers[0];
        worker.Node.Position = farm.Parcel("turnip").Node.Position;

        Assert.True(farm.Hands.WaitUntil(() => worker.Node.Position.Z > farm.Parcel("yard").Node.Position.Z, 19));
    }
}
