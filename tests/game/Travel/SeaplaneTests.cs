/*
 * Flies the seaplane between the Archipelago's worlds and checks what each world keeps and what a
 * flight leaves behind when it is skipped, questioned or overtaken. Tests that are not about the
 * first arrival set EverTraveled, which spares them the welcome. They then go to the plane, tap
 * ToolButton and choose their moment by seconds or by the change of WorldIndex. Many end by
 * checking that normal gameplay, the farmer and the camera rig are back in place.
 */
using CreativeCamera;
using static Tillhaven.Game.Tests.Archipelago;

namespace Tillhaven.Game.Tests;

public sealed class SeaplaneTests
{
    [Fact]
    public void EachWorldKeepsItsOwnCoinsCropsBarnAndColours()
    {
        using var farm = Start();
        var corn = FarmFixture.Crop("Corn");
        for (int world = 0; world < 3; world++)
        {
            // Checked before anything is handed out: a world reached for the first time starts
            // with 7 coins and nothing else, so a leak from the one before shows here.
            Assert.Equal((world, (HugeNumber)7, 0, 0, 0), Holdings());
            // The amounts differ by world so that a mix-up shows: world 1 gets 101 coins, 11 corn,
            // 21 in the barn and level 2.
            farm.Execute($"SetCurrency {100 + world} 0");
            farm.Execute($"GetCrop Corn {10 + world}");
            StockBarn(farm.Barn, corn, amount: 20 + world, level: 1 + world);
            if (world < 2)
                farm.Fly();
        }

        ReturnTo(0);
        ReturnTo(1);
        // The farmer was last in world 1, yet a relaunch starts in world 2, the furthest reached.
        // The crash further down must come back there too.
        farm.Relaunch();
        AssertIn(2);
        ReturnTo(1);
        ReturnTo(0);
        farm.Relaunch(crash: true);
        AssertIn(2);
        ReturnTo(0);
        // Flying on from world 0 leads to a world already played, which must come back as it was
        // left and not start afresh.
        farm.Fly();
        AssertIn(1);

        (int, HugeNumber, int, int, int) Holdings() => (WorldIndex, farm.Game.CurrencyAmount,
            farm.Game.Inventory.GetValueOrDefault(corn), farm.StockOf("Corn"), farm.Barn.Save.BarnUpgrade);

        void ReturnTo(int world)
        {
            farm.OpenMap();
            farm.TapAndWait($"World{world}");
            AssertIn(world);
        }

        void AssertIn(int world)
        {
            Assert.Equal((world, (HugeNumber)(100 + world), 10 + world, 20 + world, 1 + world), Holdings());
            Assert.Equal(Biome.All[world].Grass, Surfaces.Shared.Grass.Color);
            Assert.True(GameController.IsInNormalGameplay);
            // Counts inactive charts too, so the chart of a world left behind must be gone and not
            // merely hidden.
            Assert.Single(Map.Node.GetAllInChildren<MiniMapChart>(includeInactive: true));
        }
    }

    [Fact]
    public void ASaleThatIsStillUnderwayPaysTheWorldItWasMadeIn()
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        // Gives world 1 a save, which makes it a place the map can travel to without a flight.
        farm.Save.GetWorldSave(1, autoExtend: true);
        farm.OpenMap();
        farm.Execute("GetCrop Corn 5");
        farm.StandOn("shop", z: -1);
        // Long enough for the sale to begin but not to finish before the world changes.
        farm.Run(0.4f);
        farm.TapAndWait("World1", 4);

        // Five corn at 2 coins each belong to world 0, making 17, while world 1 keeps its opening
        // 7.
        Assert.Equal([7 + 5 * 2, 7], farm.Save.WorldSaves.Select(world => world.Balance));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(6.8f)] // The flight's own end falls within the fade.
    public void SkippingTheFlightLeadsOneWorldOnWithEverythingPutBack(float secondsIn)
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.GoToSeaplane();
        farm.TapAndWait("ToolButton", secondsIn);
        Assert.Equal((true, false), (farm.Player.IsFreeze, farm.Player.VisualRoot.IsActive));

        farm.TapAndWait("TapToSkipButton", 4);
        var (hud, rig) = (UIController.Instance, CameraRig.Instance);
        // At 6.8 seconds both the skip and the flight's own end call for the next world, and the
        // two together must still lead just one world on.
        Assert.Equal((1, 2), (WorldIndex, farm.Save.WorldSaves.Count));
        Assert.True(GameController.IsInNormalGameplay && farm.Player.VisualRoot.IsActive && hud.GameScreen.IsActive);
        Assert.False(hud.TapToSkipButton.Node.IsActive || hud.PopUpTravel.IsOpened);
        Assert.Equal((farm.World.PlayerStartPos, Quaternion.Identity), (rig.Node.Position, rig.Node.Rotation));
        Assert.Equal(-farm.Game.GamePreset.CameraDistance.Value, rig.Camera.Node.LocalPosition.Z);
    }

    // Nothing saved the new world until the farmer did something there: a game killed meanwhile came back in the old
    // one, and the flight was to take again.
    [Fact]
    public void AGameKilledAfterTheFlightComesBackInTheWorldItFlewTo()
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.Fly();
        farm.Relaunch(crash: true);

        Assert.Equal((1, 2), (WorldIndex, farm.Save.WorldSaves.Count));
        Assert.True(GameController.IsInNormalGameplay);
    }

    [Fact]
    public void TheQuestionThatTheBackKeyAsksDuringTheFlightTakesItsAnswerAndTheFlightGoesOn()
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.GoToSeaplane();
        farm.TapAndWait("ToolButton", 1.5f);
        farm.Hands.Back();
        farm.Run(0.5f);

        // No closes the question and nothing more: the world is unchanged and the flight can still
        // be skipped.
        farm.TapAndWait("No", 0.5f);
        var hud = UIController.Instance;
        Assert.Equal((0, false, true), (WorldIndex, hud.IsPopupOpened, hud.TapToSkipButton.Node.IsActive));
        farm.TapAndWait("TapToSkipButton", 4);
        Assert.Equal(1, WorldIndex);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(6.8f)] // The flight has ended, and its fade is under way.
    public void AWorldChangeThatOvertakesTheFlightKeepsTheCameraAndBringsTheFarmerBack(float secondsIn)
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.GoToSeaplane();
        farm.TapAndWait("ToolButton", secondsIn);
        // Loads world 0 again while the flight has hold of the camera and the farmer, so the load
        // has to undo what the flight had changed.
        farm.Execute("ChangeWorld 0");
        farm.Run(4);

        var (hud, rig) = (UIController.Instance, CameraRig.Instance);
        var engine = FarmSoundManager.Instance.Node.Require("Plane").Require<SoundSource>();
        Assert.Equal((0, farm.Player.Node, false), (WorldIndex, rig.Target, engine.IsPlaying));
        // A rig left hanging under a world would go when that world is unloaded.
        Assert.Null(rig.Node.GetInParents<World>());
        Assert.True(GameController.IsInNormalGameplay && farm.Player.VisualRoot.IsActive && hud.GameScreen.IsActive);
        Assert.False(hud.TapToSkipButton.Node.IsActive);
        Assert.Equal(farm.World.PlayerStartPos, rig.Node.Position);
    }

    [Theory]
    [InlineData("start yard", true)]
    [InlineData("start corn", false)] // There is only sea to its north.
    public void TheFirstArrivalHoldsThePlayerUntilThePopupWithOrWithoutTheOwl(string start, bool owlComes)
    {
        using var farm = Start(Text.Replace("start yard", start));
        farm.GoToSeaplane();
        farm.Hands.Tap("ToolButton");
        // Stops on the frame in which the new world takes over, so that the camera's first
        // position can be seen.
        farm.Runtime.RunUntil(() => WorldIndex == 1);
        // The camera begins more than 39 units back and is still beyond 30 after 0.6 seconds, so
        // it closes in gradually instead of jumping.
        Assert.True(CameraRig.Instance.Camera.Node.LocalPosition.Z < -39);
        farm.Run(0.6f);
        Assert.True(CameraRig.Instance.Camera.Node.LocalPosition.Z < -30);
        // Without an owl the popup opens straight away; with one it has to wait for the owl to
        // arrive.
        Assert.Equal((owlComes, !owlComes), (farm.Game.CurrentOwl != null, UIController.Instance.PopUpTravel.IsOpened));

        farm.Run(4);
        Assert.True(farm.Player.IsFreeze);
        farm.TapAndWait("LetsGo");
        Assert.Equal((false, null), (farm.Player.IsFreeze, farm.Game.CurrentOwl));
        // Read from the file, because the welcome must not come again after a restart.
        Assert.True(farm.ReadSaveFile().EverTraveled);
    }

    /// <summary>
    /// In the first case the shop stays open for four seconds of the owl's arrival; in the second
    /// it is closed again within a fraction of a second.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 4f)]
    [InlineData(0.1f, 0.2f)]
    public void AShopOpenedWhileTheOwlComesKeepsThePlayerHeldUntilThePopupIsAnswered(float opensAfter, float staysFor)
    {
        using var farm = Start();
        farm.GoToSeaplane();
        farm.Hands.Tap("ToolButton");
        farm.Runtime.RunUntil(() => WorldIndex == 1);
        farm.Run(opensAfter);
        farm.Hands.Tap("Shop");
        farm.Run(staysFor);
        var travel = UIController.Instance.PopUpTravel;
        Assert.True(UIController.Instance.ShopPanel.IsOpened && !travel.IsOpened);

        farm.Hands.Back();
        // Also ends when the farmer is let go, so a popup that never comes fails the check below
        // instead of keeping the test waiting.
        farm.Runtime.RunUntil(() => travel.IsOpened || !farm.Player.IsFreeze);
        farm.Run(0.5f);
        Assert.Equal((true, true), (travel.IsOpened, farm.Player.IsFreeze));
        farm.TapAndWait("LetsGo");
        Assert.False(farm.Player.IsFreeze);
    }

    [Fact]
    public void TheWalkingHintAfterTheFirstArrivalWaitsForAnOutfitHintThatBeginsMeanwhile()
    {
        // This start has no land to its north, so the popup comes without the owl.
        using var farm = Start(Text.Replace("start yard", "start corn"));
        farm.GoToSeaplane();
        farm.Hands.Tap("ToolButton");
        farm.Runtime.RunUntil(() => WorldIndex == 1);
        farm.Run(5);

        // The hint to the outfits waits only for the farmer to be free, and may come before the walking hint.
        farm.Hands.Tap("LetsGo");
        UIController.Instance.ShowUnlockSkinTuto();
        farm.Run(0.5f);
        // The first back key only moves the outfit hint on to its FakeShop button, so the walking
        // hint still has to wait. The second one ends the outfit hint.
        farm.Hands.Back();
        farm.Step();
        var walkingHint = TutoManager.Instance.TutoHandRoot.Node;
        Assert.True(Hands.CanTap("FakeShop"));
        Assert.False(walkingHint.IsActive);

        farm.Hands.Back();
        farm.Step();
        Assert.True(walkingHint.IsActive);
    }

    // The outfit hint stands for all that waits for the farmer to be free and opens unasked: here it asks every frame.
    [Theory]
    [InlineData("ToolButton", SeaplaneFlight.Seconds + 4)]
    [InlineData("World1", 2)]
    public void WhatComesUpUnaskedOnTheWayToAWorldComesAfterItsLoadAndHoldsTheFarmerThere(string way, float trip)
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        // The save for world 1 makes the map's way there possible; the flight needs none.
        farm.Save.GetWorldSave(1, autoExtend: true);
        if (way == "ToolButton")
            farm.GoToSeaplane();
        else
            farm.OpenMap();

        var hint = UIController.Instance.UnlockSkinTuto;
        int frame = 0, lastFrameInOldWorld = 0, cameUpAt = -1;
        farm.Hands.Tap(way);
        // Runs on every frame of the trip. It notes the last frame still in world 0, and brings
        // the hint up once, at the first moment that allows an interruption.
        farm.WatchEveryFrame(() =>
        {
            frame++;
            if (WorldIndex == 0)
                lastFrameInOldWorld = frame;
            if (cameUpAt >= 0 || !GameController.MayInterrupt)
                return;

            cameUpAt = frame;
            UIController.Instance.ShowUnlockSkinTuto();
        });
        farm.Run(trip);
        farm.TapAndWait("Great!");

        // If the hint never came up, cameUpAt is still -1 and this fails as well.
        Assert.True(cameUpAt > lastFrameInOldWorld, $"Up at {cameUpAt}, old world till {lastFrameInOldWorld}");
        Assert.Equal((1, true, true), (WorldIndex, hint.IsActive, farm.Player.IsFreeze));
        farm.Hands.Back();
        farm.Step();
        Assert.False(hint.IsActive || farm.Player.IsFreeze);
    }

    [Fact]
    public void TheCloudsOfTheClimbHangOnlyWhileThePlaneFlies()
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.GoToSeaplane();
        var clouds = Scenes.Find<Hydravion>()!.Node.Require(SeaplaneFlight.CloudsNode);
        // Makes sure that there are clouds to hide, since an empty node would pass the next check
        // too.
        Assert.NotEmpty(clouds.GetAllInChildren<MeshRenderer>(includeInactive: true));
        Assert.False(clouds.IsActive);

        farm.TapAndWait("ToolButton", SeaplaneFlight.Seconds * 0.7f);
        Assert.True(clouds.IsActive);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3)]
    public void TheFreeCameraIsNotCarriedOffByTheFlightFliesInItAndComesBackOnTheFarmer(float secondsIn)
    {
        using var farm = Start();
        farm.Save.EverTraveled = true;
        farm.GoToSeaplane();
        farm.TapAndWait("ToolButton", secondsIn);
        farm.Execute("EnableCreativeCamera true");
        farm.Step();
        // Taken one step after the free camera is switched on, before it is flown. The framing is
        // the eye's offset from the rig, and is needed again on arrival.
        var (eye, rig) = (farm.Game.GameCamera.Node, CameraRig.Instance);
        var pad = CreativeCameraManager.Instance.VirtualThumbstick;
        var (seat, view, framing) = (eye.Position, eye.Rotation, eye.Position - rig.Node.Position);
        // The flight goes on meanwhile, so a camera still tied to the plane would drift away from
        // its seat.
        farm.Run(0.5f);
        Assert.True(Vector3.Distance(seat, eye.Position) < 0.01f, "The plane carried the camera off.");

        pad.ForwardButtonDown(true);
        farm.Run(0.2f);
        pad.ForwardButtonDown(false);
        var flown = eye.Position - seat;
        // The dot product asks for a path within about 26 degrees of straight ahead, and the
        // length for more than 10 units of it.
        Assert.True(Vector3.Dot(flown, eye.Forward) > 0.9f * flown.Length() && flown.Length() > 10, $"{flown}");

        (seat, view) = (eye.Position, eye.Rotation);
        // With the button released the camera must hold still again, wherever it was flown to.
        farm.Run(1);
        Assert.True(Vector3.Distance(seat, eye.Position) < 0.01f, "The plane carried the camera off.");

        // The new world is a cut, to the farmer, framed as the tool framed the rig before the flight carried it off.
        farm.Run(SeaplaneFlight.Seconds + 4);
        Assert.Equal(1, WorldIndex);
        // The eye must stand off from the farmer by the first framing plus the distance flown by
        // hand, which counts on across the change of world.
        Assert.True(Vector3.Distance(framing + flown, eye.Position - farm.Player.Node.Position) < 0.01f, "Framed off.");
        // A dot product of 0.9999 allows a turn of less than two degrees.
        Assert.True(Quaternion.Dot(view, eye.Rotation) > 0.9999f, "The arrival turned the camera.");

        farm.Execute("EnableCreativeCamera false");
        farm.Step();
        // Switching the tool off gives the camera back to the rig, which must be following the
        // farmer at the new world's start.
        Assert.Equal((farm.World.PlayerStartPos, farm.Player.Node), (rig.Node.Position, rig.Target));
        Assert.Equal(new Vector3(0, 0, -farm.Game.GamePreset.CameraDistance.Value), eye.LocalPosition);
    }

    [Fact]
    public void NothingLeadsToAWorldNotYetReachedOrBeyondTheLast()
    {
        using var farm = Start();
        farm.OpenMap();
        // World 1 has no save yet, so the tap must do nothing: the map stays open and no save is
        // added.
        farm.TapAndWait("World1");
        Assert.Equal((0, true, 1), (WorldIndex, Map.IsActive, farm.Save.WorldSaves.Count));

        // World 2 is the last, so its plane shows a notice, and using it must not hold the farmer.
        farm.Execute("ChangeWorld 2");
        farm.Run(1);
        farm.GoToSeaplane();
        Assert.True(Hands.CanRead("Coming soon"));
        farm.TapAndWait("ToolButton");
        Assert.False(farm.Player.IsFreeze);

        farm.StandOn("walk");
        farm.Run(1);
        Assert.False(Hands.CanRead("Coming soon"));
    }

    // A barn only takes what a worker brings, and one who stayed on would go on adding to it.
    private static void StockBarn(Barn barn, CropData crop, int amount, int level)
    {
        (barn.Save.BarnUpgrade, barn.Workers[0].Level) = (level, 0);
        // The worker counts as hired at level 0 for just this call, and is dismissed straight
        // after.
        barn.AddToBarn(crop, amount);
        barn.Workers[0].Level = BarnSave.NotHired;
    }
}
