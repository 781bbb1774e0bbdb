/*
 * Drives the creative camera tool in the running game and checks where the camera ends up. The
 * constructor starts the farm and switches the tool on, so a test that needs the game's own view
 * or a steered farmer first switches it off by the same console command. Presses go mostly through
 * Hands to controls found on screen by the end of their path. Many tests concern the handover:
 * what stays still while the tool is on, and what the game gets back afterwards.
 */
using CreativeCamera;

namespace Tillhaven.Game.Tests;

public sealed class CreativeCameraTests : IDisposable
{
    /// <summary>
    /// A share of the screen's size, for gestures that must land on the scene and not on the tool's
    /// panel.
    /// </summary>
    private static readonly Vector2 OverScene = new(0.5f, 0.6f);

    private readonly FarmFixture _farm = new();
    private readonly Hands _hands;

    public CreativeCameraTests()
    {
        // The fixture makes new Hands at each read, so one is kept for the press, move and release
        // of a gesture.
        _hands = _farm.Hands;
        _farm.Run(3);
        _farm.Execute("EnableCreativeCamera true");
        _farm.Step(2);
    }

    private static CreativeCameraManager Tool => CreativeCameraManager.Instance;

    private Camera Camera => _farm.Game.GameCamera;

    private Node Eye => Camera.Node;

    [Fact]
    public void TheHintHandKeepsOutOfThePicture()
    {
        var hand = TutoManager.Instance.TutoHandRoot.Node;
        // The hand is asked for while the tool is on, and the request is held back, not dropped:
        // it shows once the tool is off.
        TutoManager.Instance.ShowTutoHand(TutoManager.TutoState.Infinity);
        _farm.Step();
        Assert.False(hand.IsActive);

        _farm.Execute("EnableCreativeCamera false");
        _farm.Step();
        Assert.True(hand.IsActive);
    }

    [Fact]
    public void TheControlsFlyTheCameraAndSwitchingOffPutsItBack()
    {
        var (seat, view, farmer) = (Eye.Position, Eye.Rotation, _farm.Player.Node.Position);
        // The point where the line of sight meets the ground at height 0. From a height of 10 with
        // Forward.Y at -0.5 it lies 20 along Forward. A level view would divide by zero.
        var focus = Eye.Position - Eye.Forward * (Eye.Position.Y / Eye.Forward.Y);
        Hold("YawLeft", 1);
        Hold("PitchUp", 0.4f);
        // Turning goes at 45 degrees a second: one second gives 45, and 0.4 seconds take 18 off
        // the tilt of 50.
        Assert.Equal(45, Eye.Angles.Y, 1f);
        Assert.Equal(50 - 18, Eye.Angles.X, 1f);
        // The focus is still in the middle of the view, so the camera has circled it and not
        // turned on the spot. The depth is dropped, as only the place on screen counts.
        AssertNear(new Vector3(0.5f, 0.5f, 0), Camera.WorldToViewport(focus).WithZ(0));

        _hands.Press(Screen.Size * OverScene);
        _hands.MoveTo(Screen.Size * OverScene + new Vector2(80, 0), 0.3f);
        _hands.Release();
        Assert.True(Camera.WorldToViewport(focus).X > 0.55f);
        float angle = Camera.FieldOfView;
        _hands.TurnWheel(5);
        // A notch of the wheel narrows the view by one degree, and 500 notches stop at the lower
        // limit of 1.
        Assert.Equal(angle - 5, Camera.FieldOfView, 0.01f);
        _hands.TurnWheel(500);
        Assert.Equal(1, Camera.FieldOfView);

        _hands.Press(RectOf("Stick").Center);
        _hands.MoveTo(Input.Pointer + new Vector2(300, 0));
        // This frame lets the pull take hold before measuring. The three after it then give three
        // units along the world's X axis.
        _farm.Step();
        var before = Eye.Position;
        _farm.Step(3);
        AssertNear(before + new Vector3(3, 0, 0), Eye.Position);

        // The stick is still held here, so switching off has to clear its value as well as restore
        // the view.
        _farm.Execute("EnableCreativeCamera false");
        _hands.Release();
        AssertNear(seat, Eye.Position);
        AssertNear(farmer, _farm.Player.Node.Position);
        Assert.Equal((view, angle, Vector2.Zero), (Eye.Rotation, Camera.FieldOfView, Tool.VirtualThumbstick.Value));
    }

    [Fact]
    public void SwitchedOnMidStrideTheFarmerStopsAndHisStickStaysOutOfThePicture()
    {
        _farm.Execute("EnableCreativeCamera false");
        _hands.Press(Screen.Size * OverScene);
        _hands.MoveTo(Input.Pointer + new Vector2(0, 120), 0.5f);
        Assert.True(_farm.Player.IsSteering);

        _farm.Execute("EnableCreativeCamera true");
        _farm.Step(2);
        var farmer = _farm.Player.Node.Position;
        // A new press is needed to show that a drag begun under the tool does not steer either.
        _hands.Release();
        _hands.Press(Screen.Size * OverScene);
        _hands.MoveTo(Input.Pointer + new Vector2(60, 0), 0.3f);
        Assert.False(_farm.Player.IsSteering, "The steering ring shows over the picture.");
        Assert.Equal(0, _farm.Player.Animator?.GetFloat(HumanAnimation.Speed));
        _hands.Release();
        AssertNear(farmer, _farm.Player.Node.Position);
    }

    [Fact]
    public void SwitchedOnInATurnOnTheBikeTheFarmerStopsUpright()
    {
        _farm.Execute("EnableCreativeCamera false");
        _farm.Player.SetBikeState(true);
        _hands.Press(Screen.Size * OverScene);
        _hands.MoveTo(Input.Pointer + new Vector2(-120, 0));
        _farm.Step(10);
        var bike = _farm.Player.Animator!;
        // Makes sure the bike really leans into the turn first, or the zeros below would prove
        // nothing.
        Assert.True(MathF.Abs(bike.GetFloat(HumanAnimation.Rotation)) > 5);

        _farm.Execute("EnableCreativeCamera true");
        _farm.Step(2);
        _hands.Release();
        Assert.Equal((0, 0), (bike.GetFloat(HumanAnimation.Rotation), bike.GetFloat(HumanAnimation.Speed)));
        Assert.False(_farm.Player.IsMoving);
    }

    [Theory]
    [InlineData("Stick", 300)]
    [InlineData("Forward", 0)]
    public void AControlHeldAsAnAdOpensLetsGoUnderItAndTheNextPressFlies(string control, float pull)
    {
        var pad = Tool.VirtualThumbstick;
        _hands.Press(RectOf(control).Center);
        _hands.MoveTo(Input.Pointer + new Vector2(pull, 0));
        _farm.Step();

        // The pointer stays down through the whole ad, which has closed by the time this returns.
        // The old press must then fly nothing until it is released and made anew.
        _farm.WatchInterstitial(() => _farm.Ads.ShowInterstitial("Gift", force: true));
        var still = Eye.Position;
        _farm.Step(3);
        AssertNear(still, Eye.Position);
        Assert.Equal((Vector2.Zero, false), (pad.Value, pad.ForwardButtonIsDown));

        _hands.Release();
        _hands.Press(RectOf(control).Center);
        _hands.MoveTo(Input.Pointer + new Vector2(pull, 0));
        _farm.Step(3);
        _hands.Release();
        Assert.True(Vector3.Distance(still, Eye.Position) > 0.5f, "The next press did not fly the camera.");
    }

    [Fact]
    public void AControlHeldAsAPopupOpensUnderThePanelFliesOn()
    {
        _hands.Press(RectOf("Forward").Center);
        _farm.Step();

        // Unlike an ad, a popup leaves the held button working.
        UIController.Instance.ShowLocMessage("VideoFailed", "Ok");
        var before = Eye.Position;
        _farm.Step(3);
        _hands.Release();
        Assert.True(Vector3.Distance(before, Eye.Position) > 0.1f, "The camera stopped under the popup.");
    }

    [Fact]
    public void TheRigNeitherFollowsNorTakesPresetsUntilTheToolLetsGo()
    {
        var rig = CameraRig.Instance;
        var (post, eye, target) = (rig.Node.Position, Eye.Position, Scenes.Root.AddChild("Target"));
        target.Position = post + new Vector3(0, 0, 6);
        rig.Target = target;
        // A duration of 0 would put the preset in place at once, so any leak past the tool shows
        // in the eye's position.
        rig.SetCameraPreset(_farm.Game.MiniGameTreePreset, 0);
        _farm.Step(30);
        AssertNear(post, rig.Node.Position);
        AssertNear(eye, Eye.Position);

        _farm.Execute("EnableCreativeCamera false");
        _farm.Step(60);
        // The target set under the tool was kept, and the rig catches up with it within 60 frames.
        AssertNear(target.Position, rig.Node.Position);
    }

    [Fact]
    public void AMoveUnderWayAsTheToolTakesOverNeitherCarriesTheCameraOffNorIsLost()
    {
        _farm.Execute("EnableCreativeCamera false");
        var (rig, tree) = (CameraRig.Instance, _farm.Game.MiniGameTreePreset);
        rig.SetCameraPreset(tree, 2);
        _farm.Step(5);

        _farm.Execute("EnableCreativeCamera true");
        _farm.Step();
        var (seat, view) = (Eye.Position, Eye.Rotation);
        // As long as the preset's whole move, so whatever was left of it would have run out under
        // the tool.
        _farm.Run(2);
        AssertNear(seat, Eye.Position);
        // The dot product of two rotations is near 1 when they are nearly the same.
        Assert.True(Quaternion.Dot(view, Eye.Rotation) > 0.9999f, "The camera turned under the tool.");

        _farm.Execute("EnableCreativeCamera false");
        // Letting go puts the rig at the end of the interrupted move. DeltaAngle compares around
        // the circle, so 350 and -10 count as equal.
        Assert.Equal(0, Scalars.DeltaAngle(tree.HorrizontalRotation.Value, rig.YRotation.LocalAngles.Y), 0.01f);
        Assert.Equal(0, Scalars.DeltaAngle(tree.VerticalRotation.Value, rig.xRotation.LocalAngles.X), 0.01f);
        AssertNear(new Vector3(0, 0, -tree.CameraDistance.Value), Eye.LocalPosition);
    }

    [Fact]
    public void BothTurnsHeldGoLeftATiltStraightDownStaysAndThePanelKeepsItsPressesAndWheel()
    {
        var pad = Tool.VirtualThumbstick;
        pad.LeftYawButtonDown(true);
        pad.RightYawButtonDown(true);
        // Sixty frames turn the view by 45, as a second of YawLeft alone does, so the right turn
        // is overruled and does not cancel the left.
        _farm.Step(60);
        pad.LeftYawButtonDown(false);
        pad.RightYawButtonDown(false);
        Assert.Equal(45, Eye.Angles.Y, 1f);

        // Looking straight down there is no way to tilt about.
        Eye.Rotation = Rotations.FromAngles(90, 0, 0);
        var (seat, view) = (Eye.Position, Eye.Forward);
        Hold("PitchUp", 0.5f);
        AssertNear(seat, Eye.Position);
        AssertNear(view, Eye.Forward);

        float angle = Camera.FieldOfView;
        _hands.MoveTo(RectOf("Desk").Center);
        _hands.TurnWheel(3);
        // The drag starts on the panel and ends over the scene. Where it started decides, so the
        // camera stays.
        _hands.Press(RectOf("SetStart").Center);
        _hands.MoveTo(Screen.Size * OverScene, 0.3f);
        _hands.Release();
        Assert.Equal(angle, Camera.FieldOfView);
        AssertNear(seat, Eye.Position);
    }

    [Theory]
    [InlineData("rain")]
    [InlineData("arrival")]
    public void AGlideInThatPassesWhileFilmingLeavesTheGameViewToComeBackTo(string scene)
    {
        var seat = CameraRig.Instance.Camera.Node.LocalPosition;
        if (scene == "rain")
        {
            _farm.Execute("StartRain");
            _farm.Run(1);
            _hands.Back();
        }
        else
        {
            _farm.Game.TweenCameraWhenLoaded = true;
            _farm.Execute("ChangeWorld 0");
        }

        _farm.Run(4);
        _farm.Execute("EnableCreativeCamera false");
        _farm.Step();
        // First confirms that the seat noted under the tool was the game preset's distance, so
        // that coming back to it means the normal view.
        Assert.Equal(-_farm.Game.GamePreset.CameraDistance.Value, seat.Z);
        AssertNear(seat, CameraRig.Instance.Camera.Node.LocalPosition);
    }

    /// <summary>
    /// A time scale of 0 shows that the shot runs on unscaled time, and a duration of 0 that it may
    /// jump straight to its end.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 4)]
    [InlineData(1, 0)]
    public void AShotGlidesBetweenItsPoints(float timeScale, int seconds)
    {
        Time.Scale = timeScale;
        var start = Eye.Position;
        _hands.Tap("SetStart");
        Hold("YawRight", 1);
        _hands.MoveTo(Screen.Size * OverScene);
        _hands.TurnWheel(20);
        var (end, heading, angle) = (Eye.Position, Eye.Forward, Camera.FieldOfView);
        _hands.Tap("SetEnd");
        Type("Duration/Number", $"{seconds}");
        _hands.Tap("Play");

        // The camera waits about three seconds at the start point while the panel slides away. For
        // a 4 second shot the checks fall 2.9, 5.05 and 9.85 seconds after Play: at the start,
        // about halfway, and at rest on the end point with the panel still away. At 12.15 the
        // controls can be tapped again.
        _hands.Wait(2.9f);
        AssertNear(start, Eye.Position);
        Assert.Equal(-600, Tool.CreativeRoot.AnchoredPosition.Y, 0.1f);
        _hands.Wait(0.15f + seconds / 2f);
        Assert.InRange(Vector3.Distance(Eye.Position, seconds == 0 ? end : (start + end) / 2), 0, 0.6f);
        _hands.Wait(seconds / 2f + 2.8f);
        AssertNear(end, Eye.Position);
        AssertNear(heading, Eye.Forward);
        Assert.Equal(angle, Camera.FieldOfView, 0.01f);
        Assert.False(Hands.CanTap("Play"));

        _hands.Wait(2.3f);
        _hands.Tap("GoToStart");
        AssertNear(start, Eye.Position);
    }

    [Fact]
    public void MissingPointsBadDurationsAndAnUnknownCameraTypeOnlyWarn()
    {
        _hands.Tap("SetStart");
        // Moves off the start point, so a refused Play that still jumped there would change the
        // position.
        Hold("Backward", 0.1f);
        var position = Eye.Position;
        _hands.Tap("GoToEnd");
        _hands.Tap("Play");
        _hands.Tap("SetEnd");
        // Both points are set by now, which leaves the duration as the reason for refusal: it must
        // be a whole number.
        Type("Duration/Number", "2.5");
        _hands.Tap("Play");
        _hands.Wait(1);
        Tool.CameraSettings.CameraType = "Tripod";
        Tool.ResetCreativeCamera();

        Assert.Equal(position, Eye.Position);
        Assert.All(["end point is not set", "Check if all points", "no whole number", "Tripod"],
            warning => Assert.True(_farm.Runtime.HasLogged(warning)));
    }

    [Fact]
    public void SwitchedOffAfterAResetThatFailedTheCameraStaysWhereItWasFlownAndFollowsTheFarmerAgain()
    {
        Hold("Backward", 0.3f);
        Tool.CameraSettings.CameraType = "Tripod";
        var flown = Eye.Position;
        // With an unknown camera type there is no return to the old seat. The rig accepts the
        // flown position and keeps that offset from the farmer, so his step of 4 moves the camera
        // by 4.
        _farm.Execute("EnableCreativeCamera false");
        _farm.Step();
        AssertNear(flown, Eye.Position);

        var step = new Vector3(4, 0, 0);
        _farm.Player.Node.Position += step;
        _farm.Run(1);
        AssertNear(flown + step, Eye.Position);
    }

    [Fact]
    public void TheSettingsAreSlidTypedAndPicked()
    {
        var yaw = Tool.CreativeCameraSettings.YawSensitivity;
        _hands.Tap("SettingsTab");
        _farm.Step();
        Assert.False(Hands.CanTap("Play"));
        var slider = RectOf("Turn/Slider");
        _hands.Press(slider.Center);
        Assert.Equal(60, yaw.Value);
        // Goes past the slider's right end and well off its line. The drag still counts, and the
        // value stops at 120.
        _hands.MoveTo(slider.Max + new Vector2(20, 200), 0.2f);
        _hands.Release();
        Assert.Equal(120, yaw.Value);

        Type("Turn/Number", "7.5");
        // A letter is not taken into the number, which stays 7.5.
        Input.PostText("x");
        _hands.Tap("Ease");
        _farm.Step();
        Assert.Equal((7.5f, Ease.InOutQuad), (yaw.Value, Tool.CameraSettings.Ease));
        _hands.MoveTo(RectOf("Options").Center);
        // Scrolls the open list down to its far end, where OutFlash can be tapped.
        _hands.TurnWheel(-100);
        _hands.Wait(1);
        _hands.Tap("OutFlash");
        _farm.Step();
        Assert.Equal(Ease.OutFlash, Tool.CameraSettings.Ease);
        Assert.True(Hands.CanTap("ResetCamera"));
    }

    public void Dispose() => _farm.Dispose();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");

    /// <summary>
    /// The slash before the path makes the first name match whole, so "Number" cannot match
    /// "OldNumber". Of several matches the last one counts, and with none visible Last throws.
    /// </summary>
    private static Rect RectOf(string path) =>
        VisibleElement.All().Last(shown => $"{shown.Element.Node}".EndsWith($"/{path}")).ScreenRect;

    private void Hold(string button, float seconds)
    {
        _hands.Press(RectOf(button).Center);
        _hands.Wait(seconds);
        _hands.Release();
    }

    /// <summary>
    /// Replaces a field's text. End and three backspaces clear three characters at most, enough for
    /// "120", while a longer text would keep its beginning. The steps allow a frame for each key
    /// and one for the text.
    /// </summary>
    private void Type(string field, string text)
    {
        _hands.Tap(field);
        Key[] keys = [Key.End, Key.Backspace, Key.Backspace, Key.Backspace];
        Array.ForEach(keys, Input.PostKey);
        Input.PostText(text);
        _farm.Step(keys.Length + 1);
    }
}
