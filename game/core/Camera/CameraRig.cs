using CreativeCamera;

namespace Tillhaven.Game;

/// <summary>
/// Carries the game camera after a target, and poses it through five channels that move independently: a new move
/// cuts the old one of its channel wherever that stands. While the free camera is on, the camera is off its arm and
/// the tool's alone: the rig goes on with the game's moves, for the view to come back to.
/// </summary>
public sealed partial class CameraRig : Singleton<CameraRig>, ILateUpdatable, ICameraTweakable
{
    private bool _isFreeze;
    private Vector3 _cameraSeat;
    private Tween _xrotTween;
    private Tween _yrotTween;
    private Tween _heightTween;
    private Tween _distTween;
    private Tween _offsetTween;

    /// <summary>
    /// Where the rig stood as the free camera took the camera off its arm, or last jumped to a target since; none
    /// while the camera is on its arm.
    /// </summary>
    private Vector3? _toolsHome;

    /// <summary>What the camera hangs on while it is off its arm, made the first time that it is taken.</summary>
    private Node? _stand;

    public required Node Offset { get; init; }

    /// <summary>The yaw pivot, whose local height is the camera's height.</summary>
    public required Node YRotation { get; init; }

    /// <summary>The pitch pivot.</summary>
    public required Node xRotation { get; init; }

    public required Camera Camera { get; init; }

    public Node? Target { get; set; }

    /// <summary>How fast the rig follows, in units a second, whatever the time scale.</summary>
    public float SpeedLimit { get; set; } = 20;

    private bool IsCameraOnItsArm => _toolsHome == null;

    /// <summary>
    /// One frame's turn from <paramref name="x"/>: toward the angle by the shorter way, or, when
    /// <paramref name="relative"/>, at <paramref name="tgtAngle"/> degrees a second.
    /// </summary>
    public static float MoveAngleToward(float x, float tgtAngle, float angularSpeed, bool relative) =>
        relative
            ? x + tgtAngle * Time.Delta
            : Scalars.MoveTowards(x, x + Scalars.DeltaAngle(x, tgtAngle), angularSpeed * Time.Delta);

    /// <summary>
    /// Jumps to a target, and follows it from now on. The jump is a cut, as to a new world: the free camera goes with
    /// it, framed as it was before anything carried the rig off, so that it does not film an empty sea.
    /// </summary>
    public void Init(Node target)
    {
        Target = target;
        Node.Position = target.Position;
        if (_toolsHome is not { } home)
            return;

        _stand!.LocalPosition += Node.Position - home;
        _toolsHome = Node.Position;
    }

    /// <summary>Where the camera would stand, and how it would be turned, with the channels at these values.</summary>
    public CloseUps.Eye EyeAt(Vector3 target, CameraPreset pose)
    {
        var turn = Node.Rotation * Rotations.FromAngles(pose.VerticalRotation.Value, pose.HorrizontalRotation.Value, 0);
        var pivot = target + Node.Rotation.Turn(pose.Offset.Value + Vector3.UnitY * pose.CameraHeight.Value);
        return new CloseUps.Eye(pivot + turn.Turn(new Vector3(0, 0, -pose.CameraDistance.Value)), turn);
    }

    /// <summary>A frozen rig ignores presets.</summary>
    public void SetFreeze(bool state) => _isFreeze = state;

    /// <summary>A <paramref name="durationMultiplier"/> of 0 poses the camera at once.</summary>
    public void SetCameraPreset(
        CameraPreset preset, float durationMultiplier = 1, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true)
    {
        if (_isFreeze || CreativeCameraManager.IsEnabled)
            return;

        var (yaw, pitch, height, distance, offset) = preset;
        SetXRotation(pitch.Value, pitch.Duration * durationMultiplier, ease, ignoreTimeScale);
        SetYRotation(yaw.Value, yaw.Duration * durationMultiplier, ease, ignoreTimeScale);
        SetHeight(height.Value, height.Duration * durationMultiplier, ease, ignoreTimeScale);
        SetDistance(distance.Value, distance.Duration * durationMultiplier, ease, ignoreTimeScale);
        SetOffset(offset.Value, offset.Duration * durationMultiplier, ease, ignoreTimeScale);
    }

    public void SetXRotation(float angle, float duration, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Turn(ref _xrotTween, xRotation, new Vector3(angle, 0, 0), new Pace(duration, ease, ignoreTimeScale));

    public void SetYRotation(float angle, float duration, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Turn(ref _yrotTween, YRotation, new Vector3(0, angle, 0), new Pace(duration, ease, ignoreTimeScale));

    public void SetHeight(float height, float duration, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Slide(ref _heightTween, YRotation, new Vector3(0, height, 0), new Pace(duration, ease, ignoreTimeScale));

    public void SetDistance(float distance, float duration, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true)
    {
        // Off its arm the camera is the tool's: the seat waits for it to come back.
        _cameraSeat = new Vector3(0, 0, -distance);
        if (IsCameraOnItsArm)
            Slide(ref _distTween, Camera.Node, _cameraSeat, new Pace(duration, ease, ignoreTimeScale));
    }

    public void SetOffset(Vector3 offset, float duration, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Slide(ref _offsetTween, Offset, offset, new Pace(duration, ease, ignoreTimeScale));

    /// <summary>
    /// Pulls the camera back to <paramref name="distance"/> at once, and glides in to the preset from there. The pull
    /// is the start of the glide, so a rig that takes no presets takes neither, and keeps its view.
    /// </summary>
    public void GlideIn(CameraPreset preset, float distance, float durationMultiplier)
    {
        if (_isFreeze || CreativeCameraManager.IsEnabled)
            return;

        SetDistance(distance, 0, Ease.Linear);
        SetCameraPreset(preset, durationMultiplier, Ease.InOutQuad, ignoreTimeScale: true);
    }

    /// <summary>Steps the pitch by one frame, as <see cref="MoveAngleToward"/> does.</summary>
    public void MoveXRotation(float angle, float angularSpeed, bool relative)
    {
        _xrotTween.Kill();
        var angles = xRotation.LocalAngles;
        xRotation.LocalAngles = angles.WithX(MoveAngleToward(angles.X, angle, angularSpeed, relative));
    }

    /// <summary>Steps the yaw by one frame, as <see cref="MoveAngleToward"/> does.</summary>
    public void MoveYRotation(float angle, float angularSpeed, bool relative)
    {
        _yrotTween.Kill();
        var angles = YRotation.LocalAngles;
        YRotation.LocalAngles = angles.WithY(MoveAngleToward(angles.Y, angle, angularSpeed, relative));
    }

    /// <summary>Puts the camera back on its arm after a free flight, which no preset would do.</summary>
    public void ResetCamera()
    {
        var eye = Camera.Node;
        eye.SetParent(xRotation, keepWorldPose: false);
        (eye.LocalPosition, eye.LocalRotation, eye.LocalScale) = (_cameraSeat, Quaternion.Identity, Vector3.One);
        _toolsHome = null;
        GameController.Current?.ComputeFOV();
    }

    public void LateUpdate()
    {
        if (CreativeCameraManager.IsEnabled)
        {
            TakeCameraOffItsArm();
            return;
        }

        // A reset that failed, as for a camera type that names nothing, leaves the camera where it was flown; but with
        // the tool off it is the rig's again, to carry after the farmer.
        if (!IsCameraOnItsArm)
        {
            Camera.Node.SetParent(xRotation);
            _toolsHome = null;
        }

        if (Target.IsAlive())
            Node.Position = Vectors.MoveTowards(Node.Position, Target.Position, SpeedLimit * Time.UnscaledDelta);
    }

    /// <summary>
    /// Hangs the camera, for the free camera to fly, on a stand in the scene that takes its arm's pose and keeps it:
    /// nothing that turns, slides or carries the rig meanwhile can reach it, and the camera keeps its seat until it is
    /// flown. A glide of the distance, which moves the camera itself, is given up; putting the camera back seats it
    /// where that glide was going.
    /// </summary>
    private void TakeCameraOffItsArm()
    {
        if (!IsCameraOnItsArm)
            return;

        _distTween.Kill();
        _toolsHome = Node.Position;
        // The stand is at the top of the scene, where its own pose is its pose in the world.
        var stand = _stand ??= NewStand();
        (stand.LocalPosition, stand.LocalRotation) = (xRotation.Position, xRotation.Rotation);
        stand.LocalScale = xRotation.WorldScale;
        Camera.Node.SetParent(stand, keepWorldPose: false);
    }

    private Node NewStand()
    {
        var stand = new Node("CameraStand") { Layer = Node.Layer };
        stand.SetParent(null);
        return stand;
    }

    private static void Turn(ref Tween channel, Node pivot, Vector3 angles, Pace pace)
    {
        channel.Kill();
        if (pace.TakesTime)
            channel = pace.ApplyTo(pivot.TweenLocalAngles(angles, pace.Seconds));
        else
            pivot.LocalAngles = angles;
    }

    private static void Slide(ref Tween channel, Node node, Vector3 position, Pace pace)
    {
        channel.Kill();
        if (pace.TakesTime)
            channel = pace.ApplyTo(node.TweenLocalPosition(position, pace.Seconds));
        else
            node.LocalPosition = position;
    }

    private readonly record struct Pace(float Seconds, Ease Ease, bool IsUnscaled)
    {
        public bool TakesTime => Seconds > 0;

        public Tween ApplyTo(Tween tween) => tween.Ease(Ease).Unscaled(IsUnscaled);
    }
}
