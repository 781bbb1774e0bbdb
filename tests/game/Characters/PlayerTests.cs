/*
 * Drives the farmer through simulated touches on a running farm and checks his speed, his footing,
 * his field tools, the bike, golden tools and skins. Most tests place him with PutPlayerAt or
 * StandAtFieldWith, press and drag through Hands, run some frames and compare his state.
 * StandAtFieldWith first brings the corn to the state that matches the tool, since a tool that
 * does not match is put away. A fresh farm is made for each test and disposed after it.
 */
using static Tillhaven.Game.Field.State;
using static Tillhaven.Game.HumanController;

namespace Tillhaven.Game.Tests;

public sealed class PlayerTests : IDisposable
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Where a new farm puts the farmer, and where he is brought back to when he has no ground
    /// under him.
    /// </summary>
    private static readonly Vector3 Home = new(3, 0, -15);
    private static readonly Vector3 FieldEdge = new(3, 0, -11.4f);
    /// <summary>
    /// A drag of 80 pixels, far past the dead zone. Upward on the screen is toward positive z,
    /// which leads from FieldEdge into the corn.
    /// </summary>
    private static readonly Vector2 Up = new(0, 80);

    private readonly FarmFixture _farm = new();

    private PlayerController Player => _farm.Player;

    private HumanSkin Skin => Player.SkinInstance ?? throw new InvalidOperationException("No skin is loaded.");

    private static Field Corn => WorldController.Instance.GetParcelAtPosition(FieldEdge.X, FieldEdge.Z)?.Field
        ?? throw new InvalidOperationException("The first field has moved.");

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// One pixel lies in the dead zone and gives no speed, while 4 and 200 pixels give the same
    /// speed, so the length of a drag does not scale it. The bike multiplies the base speed by 1.7.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(4, false, 1)]
    [InlineData(200, false, 1)]
    [InlineData(200, true, 1.7f)]
    public void AnyDragBeyondTheDeadZoneGivesFullSpeed(float pixels, bool isOnBike, float factor)
    {
        Player.SetBikeState(isOnBike);

        Assert.Equal(Player.BaseSpeed * factor, SpeedWhileHolding(new Vector2(0, pixels)), Tolerance);
    }

    [Fact]
    public void AWindowThatChangesSizeUnderADragEndsItUntilTheNextPress()
    {
        var size = Screen.Size;
        _farm.Hands.Press(size / 2);
        _farm.Hands.MoveTo(size / 2 + Up, 0.2f);
        Assert.True(Player.IsSteering && Player.IsMoving);

        // Held on, over a picture that has shrunk around the pointer.
        Screen.Resize((int)size.X / 2, (int)size.Y / 2);
        // The pointer moves on without a new press, so the old drag must not take hold again.
        _farm.Hands.MoveTo(size / 2 + 2 * Up, 0.2f);
        var stoppedAt = Player.Node.Position;
        _farm.Run(0.5f);
        Assert.False(Player.IsSteering || Player.IsMoving);
        Assert.Equal(stoppedAt, Player.Node.Position);

        _farm.Hands.Release();
        Assert.True(SpeedWhileHolding(Up) > 0);
    }

    [Fact]
    public void NoWalkLeavesTheUnlockedLandOrEndsInsideScenery()
    {
        // Riding and walking take turns over 150 random directions, and each leg starts where the
        // last one ended, so he wanders far from home.
        for (int leg = 0; leg < 150; leg++)
        {
            Player.SetBikeState(leg % 2 == 0);
            _farm.Hands.Drag(Dice.Effects.InsideUnitCircle().Normalized() * 80, 0.5f);

            var at = Player.Node.Position;
            // A spot with no parcel gives null, which counts as locked and fails the test too.
            Assert.False(WorldController.Instance.GetParcelAtPosition(at.X, at.Z)?.IsLocked ?? true, $"at {at}");
            Assert.False(Physics.CheckSphere(at + Vector3.UnitY, 0.25f, Layers.GroundProp, false), $"at {at}");
        }
    }

    [Fact]
    public void AClosedSideStopsHimAtItsPaddingAndHeSlidesAlongIt()
    {
        // The drag points almost straight down with a slight pull to the right. Z must stop at -15
        // - 2.5 = -17.5, while the 8 pixels sideways go on moving him along the closed side.
        _farm.Hands.Drag(new Vector2(8, -80), 1);

        Assert.Equal(Home.Z - 2.5f, Player.Node.Position.Z, Tolerance);
        Assert.True(Player.Node.Position.X > Home.X + 0.6f);
    }

    [Theory]
    [InlineData(Seed, AnimState.Seeding)]
    [InlineData(Water, AnimState.Watering)]
    [InlineData(Harvest, AnimState.Harvesting)]
    public void TheRightToolWorksTheCellsAndSlowsHimUntilHeLeavesTheField(Field.State tool, AnimState pose)
    {
        StandAtFieldWith(tool);
        Assert.Equal(Player.BaseSpeed * 0.4f, SpeedWhileHolding(Up), Tolerance);
        _farm.Run(0.5f);

        Assert.Equal(pose, Player.CurAnimState);
        Assert.True(Skin.ObjectsOf(tool).Objs[0].IsActive);
        // A worked cell leaves the tool's state. At least one must have changed, and at most 21,
        // so half a second does not pass with a tool of unlimited reach.
        Assert.InRange(Corn.FieldCells.Count(cell => cell.CurrentState != tool), 1, 21);

        _farm.PutPlayerAt(Home);
        _farm.Step(2);
        Assert.Equal((Null, AnimState.Idle), (Player.FieldTool, Player.CurAnimState));
        Assert.False(Skin.ObjectsOf(tool).Objs[0].IsActive);
    }

    [Fact]
    public void HeReapsTheEdgeOfAFieldThatLiesBesideOneOfAnotherCrop()
    {
        // Six units west of the corn, at x = -3.
        var wheat = WorldController.Instance.GetParcelAtPosition(FieldEdge.X - 6, FieldEdge.Z)
            ?? throw new InvalidOperationException("The wheat beside the first field has moved.");
        wheat.Unlock(fromInit: false);
        _farm.Run(3);
        var field = wheat.Field ?? throw new InvalidOperationException("The wheat has no field.");
        while (field.FieldState != Harvest)
            field.CompleteState(field.FieldState, force: true);

        // On the wheat's edge beside the corn, off the middle of its cells toward the corn.
        _farm.PutPlayerAt(new Vector3(Home.X - 3.6f, 0, FieldEdge.Z));
        Player.VisualRoot.Rotation = Quaternion.Identity;
        _farm.Step(2);
        Player.TakeTool(Harvest);
        _farm.Hands.Press(Screen.Size / 2);
        _farm.Hands.MoveTo(Screen.Size / 2 + Up);
        _farm.Step(30);
        Assert.Equal((field, Harvest), (Player.CurrentField, Player.FieldTool));
        _farm.Run(0.5f);
        _farm.Hands.Release();

        // Takes the cells with x above -1.5, the column of five nearest the corn.
        var edge = field.FieldCells.Where(cell => cell.Node.Position.X > Home.X - 4.5f).ToList();
        Assert.Equal(5, edge.Count);
        // A reaped cell starts over at Seed, so a cell still at Harvest here was missed.
        Assert.All(edge, cell => Assert.Equal(Seed, cell.CurrentState));
    }

    [Fact]
    public void TheWrongToolIsPutAwayAndTheRightOneProposed()
    {
        StandAtFieldWith(Seed);
        // The corn wants seed, so the scythe is the wrong tool. Within a second it must be gone,
        // with no cell changed.
        Player.TakeTool(Harvest);
        _farm.Run(1);

        Assert.Equal(Null, Player.FieldTool);
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);
        Assert.All(Corn.FieldCells, cell => Assert.Equal(Seed, cell.CurrentState));
    }

    [Fact]
    public void TakingTheScytheGetsHimOffTheBikeWithoutASwing()
    {
        Player.SetBikeState(true);
        _farm.Step();

        Player.TakeTool(Harvest);

        Assert.False(Player.IsOnbike);
        Assert.Equal((Harvest, AnimState.Idle), (Player.FieldTool, Player.CurAnimState));
    }

    [Fact]
    public void TheBikeLeansIntoATurnButNotIntoTheWayHeTurnedOnFoot()
    {
        // The drag turns him to the left on foot, and that turn must not count as a lean once he
        // mounts. The later drag upward turns him while riding, and ten frames of it must lean the
        // bike by more than 5.
        _farm.Hands.Drag(new Vector2(-80, 0), 0.5f);
        Player.SetBikeState(true);
        _farm.Step();
        Assert.Equal(0, Player.Animator!.GetFloat(HumanAnimation.Rotation), Tolerance);

        _farm.Hands.Press(Screen.Size / 2);
        _farm.Hands.MoveTo(Screen.Size / 2 + Up);
        _farm.Step(10);
        Assert.True(MathF.Abs(Player.Animator.GetFloat(HumanAnimation.Rotation)) > 5);
        _farm.Hands.Release();
    }

    [Fact]
    public void AFreezeStopsHimAndGivesBackTheTool()
    {
        StandAtFieldWith(Water);

        Player.FreezePlayer();
        // No tolerance is given, so a frozen farmer may not creep at all.
        Assert.Equal(0, SpeedWhileHolding(Up));
        Assert.Equal((Null, AnimState.Idle), (Player.FieldTool, Player.CurAnimState));

        Player.UnFreeze();
        Assert.Equal((Water, AnimState.Watering), (Player.FieldTool, Player.CurAnimState));
    }

    [Theory]
    [InlineData(Seed)]
    [InlineData(Water)]
    [InlineData(Harvest)]
    public void GoldenToolsReachFurtherAndGoWhenTheTimeIsUp(Field.State tool)
    {
        int plain = CellsWorkedStandingStill(tool);
        // Ends the state that the count has half worked. Otherwise StandAtFieldWith would find the
        // corn still in that state, and cells worked with the plain tool would be counted for the
        // golden one.
        Corn.CompleteState(tool, force: true);

        // The golden tools run from a start time and a duration in the save, so both are set
        // before CheckForSuperFarmer reads them. A duration of 1 is over once the clock moves on
        // by a minute.
        _farm.Save.SuperFarmerSave.SuperFarmerStartTime = Clock.UtcNow;
        _farm.Save.SuperFarmerSave.SuperFarmerDuration = 1;
        Player.CheckForSuperFarmer();
        _farm.Run(3);
        Assert.Equal(Player.SuperFarmerMode.FarmerColor, Skin.SMRenderer.Material.Color);
        Assert.True(CellsWorkedStandingStill(tool) > plain);

        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(1));
        _farm.Run(1);
        Assert.Equal(Skin.NormalColor, Skin.SMRenderer.Material.Color);
        Assert.Same(Skin.NormalFarmerModer.Sycthe, Skin.ObjectsOf(Harvest).Objs[0]);
    }

    [Fact]
    public void AFarmerWithNoGroundUnderHimIsBroughtHome()
    {
        _farm.PutPlayerAt(new Vector3(3, 0, -90));
        // He is left alone for the first 5.9 seconds and must be home at most 7 seconds later.
        _farm.Run(5.9f);
        Assert.Equal(-90, Player.Node.Position.Z);

        _farm.Run(7);
        Assert.Equal(Home, Player.Node.Position);
    }

    [Fact]
    public void ASkinChangeIsRecordedAndAnUnknownSkinFallsBack()
    {
        Player.ChangeSkin("BaseWorker");
        Assert.Equal("BaseWorker", _farm.Save.PlayerSkinID);
        Assert.True(_farm.HasSent("SelectSkin:Player:BaseWorker"));

        // An id shaped like a path to another asset must end as the default skin, and the single
        // child shows that the former skin was removed.
        Player.ChangeSkin("../Worlds/Home");
        _farm.Step();
        Assert.Equal("BasePlayer", _farm.Save.PlayerSkinID);
        Assert.Single(Player.SkinRoot.Children);
    }

    /// <summary>
    /// Steps the corn through its states until it wants the tool, then stands him at its edge
    /// facing it. The two frames let him notice the field before he takes the tool.
    /// </summary>
    private void StandAtFieldWith(Field.State tool)
    {
        while (Corn.FieldState != tool)
            Corn.CompleteState(Corn.FieldState, force: true);

        _farm.PutPlayerAt(FieldEdge);
        Player.VisualRoot.Rotation = Quaternion.Identity;
        _farm.Step(2);
        Player.TakeTool(tool);
    }

    private int CellsWorkedStandingStill(Field.State tool)
    {
        StandAtFieldWith(tool);
        _farm.Run(2);
        return Corn.FieldCells.Count(cell => cell.CurrentState != tool);
    }

    /// <summary>
    /// Two frames pass before measuring so that the drag has taken effect, then one frame's
    /// distance is divided by its length. The release lets the next call begin a new drag.
    /// </summary>
    private float SpeedWhileHolding(Vector2 offset)
    {
        _farm.Hands.Press(Screen.Size / 2);
        _farm.Hands.MoveTo(Screen.Size / 2 + offset);
        _farm.Step(2);
        var before = Player.Node.Position;
        _farm.Step();
        float speed = Vector3.Distance(before, Player.Node.Position) / Time.Delta;
        _farm.Hands.Release();
        return speed;
    }
}
