using CreativeCamera;

namespace Tillhaven.Game;

/// <summary>
/// Carries the game camera after a target, and poses it through five channels that move independently: a new move
/// cuts the old one of its channel wherever that stands.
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

    /// <summary>Where the rig stood in the free camera's last frame, to undo whatever has carried it since.</summary>
    private (Matrix4x4 Pose, Quaternion Rotation)? _toolsPost;

    /// <summary>Where the rig stood as the free camera took it, or last jumped to a target meanwhile.</summary>
    private Vector3? _toolsHome;

    public required Node Offset { get; init; }

    /// <summary>The yaw pivot, whose local height is the camera's height.</summary>
    public required Node YRotation { get; init; }

    /// <summary>The pitch pivot.</summary>
    public required Node xRotation { get; init; }

    public required Camera Camera { get; init; }

    public Node? Target { get; set; }

    /// <summary>How fast the rig follows, in units a second, whatever the time scale.</summary>
    public float SpeedLimit { get; set; } = 20;

    /// <summary>Whether a channel is on its way to a pose.</summary>
    private bool IsPosing =>
        _xrotTween.IsActive || _yrotTween.IsActive || _heightTween.IsActive || _distTween.IsActive
        || _offsetTween.IsActive;

    /// <summary>Where the camera stands and looks, which the free camera owns while it is on.</summary>
    private (Vector3 Position, Quaternion Rotation) ToolsView => (Camera.Node.Position, Camera.Node.Rotation);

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
        var from = Node.Position;
        Node.Position = target.Position;
        if (_toolsHome is not { } home)
            return;

        Camera.Node.Position += from - home;
        _toolsHome = Node.Position;
        _toolsPost = (Node.LocalToWorld, Node.Rotation);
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
        _cameraSeat = new Vector3(0, 0, -distance);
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
        var (angles, view) = (xRotation.LocalAngles, ToolsView);
        xRotation.LocalAngles = angles.WithX(MoveAngleToward(angles.X, angle, angularSpeed, relative));
        KeepUnderTheTool(view);
    }

    /// <summary>Steps the yaw by one frame, as <see cref="MoveAngleToward"/> does.</summary>
    public void MoveYRotation(float angle, float angularSpeed, bool relative)
    {
        _yrotTween.Kill();
        var (angles, view) = (YRotation.LocalAngles, ToolsView);
        YRotation.LocalAngles = angles.WithY(MoveAngleToward(angles.Y, angle, angularSpeed, relative));
        KeepUnderTheTool(view);
    }

    /// <summary>Puts the camera back on its arm after a free flight, which no preset would do.</summary>
    public void ResetCamera()
    {
        (Camera.Node.LocalPosition, Camera.Node.LocalRotation) = (_cameraSeat, Quaternion.Identity);
        GameController.Current?.ComputeFOV();
    }

    public void LateUpdate()
    {
        if (CreativeCameraManager.IsEnabled)
        {
            _toolsHome ??= Node.Position;
            FinishMovesUnderTheTool();
            HoldWhereTheRigIsCarried();
            return;
        }

        (_toolsPost, _toolsHome) = (null, null);
        if (Target.IsAlive())
            Node.Position = Vectors.MoveTowards(Node.Position, Target.Position, SpeedLimit * Time.UnscaledDelta);
    }

    /// <summary>
    /// The rig itself may be carried while the free camera has it, as the seaplane takes it aboard. The camera is put
    /// back where the rig's move took it from, so that it stays under the tool; the rig goes on, for the view to come
    /// back to.
    /// </summary>
    private void HoldWhereTheRigIsCarried()
    {
        var post = (Node.LocalToWorld, Node.Rotation);
        if (_toolsPost is { } held && held != post)
        {
            var eye = Camera.Node;
            var (seat, look) = (Node.PointToLocal(eye.Position), Quaternion.Conjugate(post.Rotation) * eye.Rotation);
            (eye.Position, eye.Rotation) = (Vector3.Transform(seat, held.Pose), held.Rotation * look);
        }

        _toolsPost = post;
    }

    /// <summary>
    /// A move under way as the free camera takes over would carry it off under the tool's controls. It ends at once
    /// where it would have, so that switching the tool off comes back to that view, and the camera stays put.
    /// </summary>
    private void FinishMovesUnderTheTool()
    {
        if (!IsPosing)
            return;

        var view = ToolsView;
        foreach (var channel in (ReadOnlySpan<Tween>)[_xrotTween, _yrotTween, _heightTween, _distTween, _offsetTween])
            channel.Complete();
        KeepUnderTheTool(view);
    }

    /// <summary>
    /// A pivot that the game moves at once, such as the sheep game's circling, would carry the camera off from under
    /// the tool too. The pivots still go where the game sends them, for the view to come back to.
    /// </summary>
    private void KeepUnderTheTool((Vector3 Position, Quaternion Rotation) view)
    {
        if (CreativeCameraManager.IsEnabled)
            (Camera.Node.Position, Camera.Node.Rotation) = view;
    }

    private void Turn(ref Tween channel, Node pivot, Vector3 angles, Pace pace)
    {
        channel.Kill();
        if (pace.TakesTime)
        {
            channel = pace.ApplyTo(pivot.TweenLocalAngles(angles, pace.Seconds));
            return;
        }

        var view = ToolsView;
        pivot.LocalAngles = angles;
        KeepUnderTheTool(view);
    }

    private void Slide(ref Tween channel, Node node, Vector3 position, Pace pace)
    {
        channel.Kill();
        if (pace.TakesTime)
        {
            channel = pace.ApplyTo(node.TweenLocalPosition(position, pace.Seconds));
            return;
        }

        var view = ToolsView;
        node.LocalPosition = position;
        KeepUnderTheTool(view);
    }

    private readonly record struct Pace(float Seconds, Ease Ease, bool IsUnscaled)
    {
        public bool TakesTime => Seconds > 0;

        public Tween ApplyTo(Tween tween) => tween.Ease(Ease).Unscaled(IsUnscaled);
    }
}
