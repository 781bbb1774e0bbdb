/*
 * Works the fields of a small test island and checks their state, cell count and progress through
 * merging, saving and travel. A field goes from seed to water to harvest and back to seed, moving
 * on when its cells are done. Opening a parcel beside other fields merges their cells under one
 * owner, and the others then hold none. Work upgrades cells directly, while Open, Relaunch and the
 * console commands change the world around them, so tests look fields up again after a reload.
 */
namespace Tillhaven.Game.Tests;

public sealed class FieldTests : IDisposable
{
    private const int Plot = 25;
    /// <summary>
    /// Each join between two neighbouring plots adds a row of 5 cells: two plots make 2 * 25 + 5 =
    /// 55, three in line make 3 * 25 + 2 * 5 = 85.
    /// </summary>
    private const int JoiningRow = 5;

    private readonly FarmFixture _farm = TestIsland.Start();

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_last_three_cells_finish_by_themselves_except_at_harvest()
    {
        var field = _farm.Field("left");
        _farm.StandOn("left");
        _farm.Step(2);

        // Cells 0 to 21 are worked by hand, which leaves 3 of the 25 for the field to finish.
        Work(field, ..22);
        Assert.Equal(Field.State.Water, field.FieldState);
        Work(field, ..22);
        Assert.Equal(Field.State.Harvest, field.FieldState);
        Work(field, ..22);
        // At harvest the last three wait for the player, so no crop is reaped unasked.
        Assert.Equal((Field.State.Harvest, 3), (field.FieldState, field.GetIncompleteCells()));
        Work(field, 22..);
        _farm.Run(2);

        Assert.Equal(Field.State.Seed, field.FieldState);
        // Part of the yield may lie on the ground as bonus drops, so only the sum is fixed at 25.
        Assert.Equal(Plot, _farm.Game.Inventory[field.Crop] + Scenes.FindAll<BonusItemDrop>().Count);
    }

    [Theory]
    [InlineData(Field.State.Seed, "quit")]
    [InlineData(Field.State.Water, "quit")]
    [InlineData(Field.State.Harvest, "quit")]
    [InlineData(Field.State.Harvest, "kill after a save")]
    [InlineData(Field.State.Harvest, "travel")]
    public void A_field_left_half_worked_goes_on_where_it_stopped(Field.State state, string leaving)
    {
        _farm.StandOn("left");
        _farm.Step(2);
        // The field is fetched anew in each pass, and every command moves it on by one state.
        while (_farm.Field("left").FieldState != state)
            _farm.Execute("GrowAllFields");

        // The items of the cells just reaped are still in the air.
        Work(_farm.Field("left"), ..10);
        var crop = _farm.Field("left").Crop;
        // Read from the save rather than the inventory, so that items still in the air count. It
        // is 0 when the crop has no entry, as before any harvest.
        int carried = _farm.Save.CurrentWorld!.Crops.Find(saved => saved.Name == crop.cropName)?.Amount ?? 0;
        Leave(leaving);

        // Leaving rebuilds the world, so the field from before must not be reused.
        var field = _farm.Field("left");
        Assert.Equal((state, Plot - 10), (field.FieldState, field.GetIncompleteCells()));
        Assert.Equal(carried, _farm.Game.Inventory.GetValueOrDefault(crop));
        // The minimum of 10 binds at harvest alone, since sowing and watering yield nothing.
        Assert.True(state != Field.State.Harvest || carried >= 10, $"{carried} items came out of 10 cells.");
    }

    [Fact]
    public void A_field_that_a_save_has_all_worked_moves_on_as_the_world_loads()
    {
        var record = _farm.Save.CurrentWorld!.Fields.Single(saved => saved.Name == _farm.Field("left").Node.Name);
        // Marks all 25 cells as done while the field's state stays at seed, a save in which the
        // last step to water is still missing.
        record.Done = [.. _farm.Field("left").FieldCells.Select(cell => CellPosition.Of(cell.Node.Position))];
        JSONUtils.SaveJson(_farm.Game.Save, FarmFixture.SaveFile);

        // An orderly quit would save again and could overwrite the file just edited.
        _farm.Relaunch(crash: true);

        var field = _farm.Field("left");
        Assert.Equal((Field.State.Water, Plot), (field.FieldState, field.GetIncompleteCells()));
    }

    [Fact]
    public void A_lucky_find_lands_where_the_farmer_can_pick_it_up()
    {
        var solid = Layer.Default | Layers.GroundProp;
        var astray = new List<Vector3>();
        foreach (var parcel in _farm.World.Parcels.Where(parcel => !parcel.IsLocked))
        {
            for (int x = -2; x <= 2; x++)
            {
                for (int z = -2; z <= 2; z++)
                {
                    var origin = parcel.Node.Position + new Vector3(x, 0, z);
                    // Forty random landings from each of 25 origins make 1,000 tries per open
                    // parcel. Those kept are the bad ones: over no parcel, over a locked one, or
                    // touching something solid. Collecting them lets a failure print the places.
                    astray.AddRange(Enumerable.Range(0, 40)
                        .Select(_ => Hop.DryLandingAround(origin))
                        .Where(landing => WorldController.Instance.GetParcelAtPosition(landing.X, landing.Z)
                                is not { IsLocked: false }
                            || Physics.CheckSphere(landing.WithY(1), 0.3f, solid, includeTriggers: false)));
                }
            }
        }

        Assert.Empty(astray);
    }

    [Fact]
    public void A_field_between_two_others_takes_over_their_cells()
    {
        _farm.Field("left").CompleteState(Field.State.Seed, force: false);
        _farm.Open("gap");

        var cells = _farm.Field("gap").FieldCells;
        // "left" now answers to "gap", which owns the cells of all three plots.
        Assert.Equal([_farm.Field("gap")], _farm.Field("left").FindMasterFields());
        Assert.Equal(3 * Plot + 2 * JoiningRow, cells.Count);
        // Only "left" had been sown, yet the whole group has to stand at water, including the
        // cells new to it.
        Assert.Equal([Field.State.Water], cells.Select(cell => cell.CurrentState).Distinct());
    }

    [Theory]
    [InlineData(Field.State.Seed)]
    [InlineData(Field.State.Water)]
    public void A_field_that_joins_a_ripe_group_to_another_leaves_its_crop_to_be_reaped(Field.State other)
    {
        _farm.Execute("GrowAllFields");
        // Two commands take every field from seed through water to harvest.
        _farm.Execute("GrowAllFields");
        var right = _farm.Field("right");
        // From harvest, one completed state brings "right" to seed and two bring it to water.
        while (right.FieldState != other)
            right.CompleteState(right.FieldState, force: false);

        _farm.Open("gap");

        var field = _farm.Field("gap");
        // 60 of the 85 cells are left to reap. The other 25, as many as "right" brought in, count
        // as done because it had nothing ripe.
        Assert.Equal((Field.State.Harvest, 2 * Plot + 2 * JoiningRow), (field.FieldState, field.GetIncompleteCells()));
        Assert.Equal(3 * Plot + 2 * JoiningRow, field.FieldCells.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_merged_group_keeps_its_state_when_another_field_owns_it_after_a_relaunch(bool sowsFirst)
    {
        // In this case the plots merge first and are sown as one group. Otherwise "left" is sown
        // alone and "early" joins it later.
        if (!sowsFirst)
            _farm.Open("early");
        _farm.Field("left").CompleteState(Field.State.Seed, force: false);
        _farm.Open("early");
        // Before the relaunch "left" owns the group, and afterwards "early" does, so progress
        // cannot be tied to the owner's name.
        Assert.Empty(_farm.Field("early").FieldCells);

        _farm.Relaunch();

        var owner = _farm.Field("early");
        Assert.Equal((Field.State.Water, 2 * Plot + JoiningRow), (owner.FieldState, owner.GetIncompleteCells()));
        // A cell restored by both fields would appear twice at one position.
        Assert.Distinct(owner.FieldCells.Select(cell => cell.Node.Position));
    }

    [Fact]
    public void A_merged_group_half_worked_goes_on_where_it_stopped_when_another_field_owns_it_after_a_relaunch()
    {
        _farm.Field("left").CompleteState(Field.State.Seed, force: false);
        _farm.Open("early");
        _farm.StandOn("left");
        _farm.Step(2);
        Work(_farm.Field("left"), ..10);

        _farm.Relaunch();

        var owner = _farm.Field("early");
        // Ten of the 55 cells were worked, so 45 remain under the new owner.
        Assert.Equal((Field.State.Water, 2 * Plot + JoiningRow - 10), (owner.FieldState, owner.GetIncompleteCells()));
    }

    [Fact]
    public void The_console_moves_every_cell_of_a_merged_field_on_by_one_step()
    {
        _farm.Open("gap");
        var field = _farm.Field("gap");

        foreach (var state in (Field.State[])[Field.State.Water, Field.State.Harvest, Field.State.Seed])
        {
            _farm.Execute("GrowAllFields");
            // An incomplete count equal to the full count shows that no cell was left behind or
            // taken a step too far.
            Assert.Equal((state, field.FieldCells.Count), (field.FieldState, field.GetIncompleteCells()));
        }
    }

    [Fact]
    public void The_sign_moves_to_the_middle_of_a_field_that_has_grown()
    {
        var field = _farm.Field("left");
        _farm.StandOn("home");
        // Gives the sign time to settle over the small field, so that it has to move once "early"
        // joins.
        _farm.Run(1);
        _farm.Open("early");
        _farm.Run(1);

        Assert.Contains(Scenes.FindAll<FieldSign>(), sign =>
        {
            var middle = field.GetSignPosition() + Vector3.UnitY * sign.FieldYOffset;
            // The sign is placed in screen coordinates, so the middle of the field is raised by
            // the sign's offset, projected and stripped of depth. Two pixels of difference are
            // allowed.
            return Vector3.Distance(sign.Node.Position, _farm.Game.GameCamera.WorldToScreen(middle).WithZ(0)) < 2;
        });
    }

    private void Leave(string how)
    {
        switch (how)
        {
            case "quit":
                _farm.Relaunch();
                break;
            case "kill after a save":
                _farm.Game.SaveGame();
                // The explicit save is all that survives, as a crash skips the orderly quit.
                _farm.Relaunch(crash: true);
                break;
            // "travel", like any other word, ends here: out to world 1 and back.
            default:
                _farm.Execute("ChangeWorld 1");
                _farm.Run(2);
                _farm.Execute("ChangeWorld 0");
                _farm.Run(2);
                break;
        }
    }

    /// <summary>
    /// Calls Upgrade once per cell in list order, so the result doesn't depend on where the player
    /// walks.
    /// </summary>
    private void Work(Field field, System.Range cells) =>
        field.FieldCells[cells].ForEach(cell => cell.Upgrade(_farm.Player));
}
