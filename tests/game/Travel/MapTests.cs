/*
 * Tests the minimap: opening it by button or dock, dragging it, its cells, the boats between
 * docks, and how it shares the screen with the shop, a scene and the final strip. The farm tests
 * start an Archipelago and compare the map camera's x with positions in the world. The last theory
 * needs no farm, and feeds faulty world texts to the reader.
 */
using static Tillhaven.Game.Tests.Archipelago;

namespace Tillhaven.Game.Tests;

public sealed class MapTests
{
    private static float CameraX => Map.MiniMapCam.Node.Position.X;

    [Fact]
    public void TheButtonOpensItOnThePlayerAndADragMovesOnlyTheMap()
    {
        using var farm = Start();
        var start = farm.Player.Node.Position;
        farm.OpenMap();
        Assert.Equal((start.X, false), (CameraX, UIController.Instance.GameScreen.IsActive));
        Assert.True(farm.HasSent("Minimap:Open:Button"));

        DragMap(farm, 40);
        // The drag counts as a share of the screen's height: at 800 pixels, 40 are 0.05, so the
        // camera moves 0.05 times its size times the speed. It moves against the finger, hence the
        // minus.
        float shift = 40f / Screen.Height * Map.MiniMapCam.OrthographicSize * Map.ScrollingSpeed;
        Assert.Equal(start.X - shift, CameraX, 0.01f);
        // Far enough to run past the edge, so the camera must stop exactly on the bound.
        DragMap(farm, -200);
        Assert.Equal((Map.Bounds.Most, start), (CameraX, farm.Player.Node.Position));

        farm.Hands.Back();
        // The same kind of drag moves the farmer once the map is closed, which shows that the map
        // had been taking it.
        farm.Hands.Drag(new Vector2(-80, 0), 0.3f);
        Assert.Equal((false, true), (Map.IsActive, UIController.Instance.GameScreen.IsActive));
        Assert.True(farm.Player.Node.Position.X < start.X);
    }

    [Fact]
    public void CellsFollowTheLandEvenWhereItSleepsAndMerchantsBlinkForASale()
    {
        using var farm = Start();
        farm.OpenMap();
        // Three different cases: far is open land whose parcel is switched off, quay2 is still to
        // be bought and shows its mark instead of its cell, and shop is a merchant.
        var (far, quay, shop) = (CellOf("far"), CellOf("quay2"), CellOf("shop"));
        Assert.False(farm.Parcel("far").Node.IsActive);
        Assert.Equal((true, false, true), (far.Node.IsActive, quay.Node.IsActive, quay.POI.IsActive));

        farm.Open("quay2");
        Assert.Equal((true, false), (quay.Node.IsActive, quay.POI.IsActive));

        Assert.Equal(shop.GroundColor, shop.BGRenderer.Color);
        farm.Execute("GetCrop Corn 3");
        // A blink keeps returning to the ground colour, so the test waits for any frame that
        // differs instead of looking at one fixed moment.
        Assert.True(farm.Hands.WaitUntil(() => shop.BGRenderer.Color != shop.GroundColor, 1));

        MiniMapCell CellOf(string label) => Assert.IsType<MiniMapCell>(farm.Parcel(label).MiniMapCell);
    }

    [Fact]
    public void ADockHoldsTheMapOpenAndBoatsSailOnceThereAreTwo()
    {
        using var farm = Start();
        StepOnDock();
        Assert.Equal((true, Map.Sections[1].Node.Position.X), (Map.IsActive, CameraX));
        Assert.DoesNotContain(Map.Sections, section => section.TravelButton.IsActive);

        // The player keeps control, but a drag on the map is not meant for the farmer.
        var onDock = farm.Player.Node.Position;
        DragMap(farm, 100);
        Assert.Equal(onDock, farm.Player.Node.Position);
        farm.StandOn("lane");
        farm.Run(0.2f);
        Assert.False(Map.IsActive);

        // A second dock gives the boats somewhere to go. The farmer has walked off to the lane, so
        // stepping on the dock again opens the map anew.
        farm.Open("quay2");
        StepOnDock();
        // Section 1 is the one the map centres on from this dock, so it offers no boat to itself.
        Assert.Equal([true, false, true], Map.Sections.Select(section => section.TravelButton.IsActive));

        farm.Hands.Tap("Boat0");
        // A second trip asked for while the first is under way must be ignored: the farmer still
        // lands at quay2.
        Map.Travel(2);
        farm.Run(0.6f);
        var quay = farm.Parcel("quay2").Node;
        Assert.True(quay.GetInChildren<Boat>()?.Smoke.IsPlaying);
        farm.Run(2);
        Assert.Equal((quay.Position + new Vector3(-0.8f, 0, 3), false), (farm.Player.Node.Position, Map.IsActive));
        Assert.True(farm.HasSent("Minimap:Open:-1_-1") && farm.HasSent("Minimap:TravelTo:-3_-1"));
        Assert.Equal(0, UIController.Instance.TravelTransitionImage.Alpha);

        farm.OpenMap();
        farm.Hands.Tap("Boat2");
        farm.Hands.Back();
        farm.Run(2);
        // Back is pressed during the crossing, and the camera must still end with the farm's own
        // offset.
        Assert.Equal(farm.Game.GamePreset.Offset.Value, CameraRig.Instance.Offset.LocalPosition);

        void StepOnDock()
        {
            farm.StandOn("quay1", z: -1);
            farm.Run(1);
        }
    }

    [Fact]
    public void ASkinWonOnADockDoesNotBringTheMapBackOverTheShop()
    {
        using var farm = Start();
        farm.Save.HCBalance = 200;
        // The farmer stays on the dock throughout, so the dock could open the map again once the
        // skin's scene lets go.
        farm.PutPlayerAt(farm.Parcel("quay1").Node.Position - Vector3.UnitZ);
        farm.Run(0.5f);
        Assert.True(Map.IsActive);

        farm.TapInTurn("CloseMap", "Shop", "SkinsTab", "Unlock");
        farm.Run(8);
        farm.TapAndWait("Great");

        Assert.Equal((true, false), (UIController.Instance.ShopPanel.IsOpened, Map.IsActive));
    }

    [Fact]
    public void AMapOpenedDuringAScenePinsTheFarmerDownOnceTheSceneEnds()
    {
        using var farm = Start();
        farm.Run(1);
        farm.Player.SuperFarmerAnim();
        farm.Run(0.5f);
        farm.OpenMap();
        farm.Run(3);

        // On the farm that the map leaves in sight, which a dock lets the farmer walk on.
        var start = farm.Player.Node.Position;
        var window = Map.Window.ScreenRect;
        // Picks the middle of the strip that the map window leaves free. On a screen 800 high, a
        // window from 500 to 800 gives 250, and one from 0 to 300 gives 550.
        var farmInSight = new Vector2(window.Center.X, window.Min.Y > Screen.Height / 2 ? window.Min.Y / 2 :
            (window.Max.Y + Screen.Height) / 2);
        farm.Hands.Press(farmInSight);
        farm.Hands.MoveTo(farmInSight + new Vector2(-80, 0), 0.3f);
        farm.Hands.Release();
        Assert.Equal((true, start), (Map.IsActive, farm.Player.Node.Position));

        farm.Hands.Back();
        farm.Hands.Drag(new Vector2(-80, 0), 0.3f);
        Assert.True(farm.Player.Node.Position.X < start.X);
    }

    [Fact]
    public void ClosingItOnTheFinalStripGivesThatFramingBack()
    {
        using var farm = Start();
        farm.GoToSeaplane();
        farm.OpenMap();
        Assert.True(farm.World.SectionFinal.MiniMapArrow?.IsActive);

        farm.TapAndWait("CloseMap");
        // The farmer still stands on the final strip, so its preset must return and not the
        // general one.
        Assert.Equal(farm.Game.FinalSectionPreset.Offset.Value, CameraRig.Instance.Offset.LocalPosition);
    }

    /// <summary>
    /// Each case breaks one rule of the map: next has sea to its north, lane shares a section with
    /// quay1, yard lies between lane and corn, and walk is followed by end. The text to replace
    /// must match the world's spacing exactly.
    /// </summary>
    [Theory]
    [InlineData("next   open", "next   open dock", "a dock needs land to its north")]
    [InlineData("lane   open", "lane   open dock", "has a dock already")]
    [InlineData("yard   open", "yard   open boardwalk", "needs sea on both sides")]
    [InlineData("walk   1m boardwalk", "walk   1m seaplane", "belongs on the last parcel")]
    [InlineData("biome Meadow", "preset Nowhere", "is not a colour preset")]
    public void MistakesInAWorldsTravelAreFound(string line, string wrongLine, string expected)
    {
        using var run = new TestRuntime();
        var failure = Assert.Throws<InvalidDataException>(() => WorldFile.Read("x", Text.Replace(line, wrongLine)));
        Assert.Contains(expected, failure.Message);
    }

    /// <summary>
    /// Positive pixels drag to the right. The finger takes 0.3 seconds, so the map sees a movement
    /// and not a tap.
    /// </summary>
    private static void DragMap(FarmFixture farm, float pixels)
    {
        var from = Map.Window.ScreenRect.PointAt(new Vector2(0.5f, 0.9f));
        farm.Hands.Press(from);
        farm.Hands.MoveTo(from + new Vector2(pixels, 0), 0.3f);
        farm.Hands.Release();
    }
}
