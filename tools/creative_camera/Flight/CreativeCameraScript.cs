namespace CreativeCamera;

/// <summary>
/// Flies the camera under its node by the tool's controls. A drag pans it over the ground, and the wheel zooms. It
/// goes by unscaled time, so that a frozen scene can be filmed.
/// </summary>
public sealed class CreativeCameraScript : Component, IUpdatable
{
    private const float ZoomSpeedMouse = 10;
    private const float WheelAxisPerNotch = 0.1f;
    private const float NarrowestView = 1;
    private const float WidestView = 170;
    private const float LevelPivotDistance = 5;

    // Below this, a part of a direction is only rounding.
    private const float Negligible = 1e-4f;

    private Vector3? _lastPanPosition;

    public Camera Camera => field ??=
        Node.GetInChildren<Camera>() ?? throw new InvalidOperationException($"There is no camera under {Node}.");

    private Node Eye => Camera.Node;

    public void Update()
    {
        if (!CreativeCameraManager.IsEnabled)
            return;

        var tool = CreativeCameraManager.Instance;
        Fly(tool.VirtualThumbstick, tool.CreativeCameraSettings);
        HandleMouse();
    }

    /// <summary>Keeps an angle of view to what can be drawn.</summary>
    public void SetFieldOfView(float degrees) => Camera.FieldOfView = Math.Clamp(degrees, NarrowestView, WidestView);

    // The camera leaves the node while it is flown, so it is found at the start, while it is there.
    protected override void OnStart() => _ = Camera;

    private static float Step(bool isPositive, bool isNegative, CameraParameter sensitivity) =>
        (isPositive ? 1 : isNegative ? -1 : 0) * sensitivity.Value * Time.UnscaledDelta;

    private static Vector3 GroundPoint(Ray ray, float distanceIfLevel) =>
        ray.At(MathF.Abs(ray.Direction.Y) > Negligible ? -ray.Origin.Y / ray.Direction.Y : distanceIfLevel);

    private void Fly(VirtualThumbstick pad, CreativeCameraSettings settings)
    {
        float yaw = Step(pad.LeftYawButtonIsDown, pad.RightYawButtonIsDown, settings.YawSensitivity);
        float pitch = Step(pad.UpPitchButtonIsDown, pad.DownPitchButtonIsDown, settings.PitchSensitivity);
        float ahead = Step(pad.ForwardButtonIsDown, pad.BackwardButtonIsDown, settings.ForwardBackwardSensitivity);
        float rise = Step(pad.MoveUpButtonIsDown, pad.MoveDownButtonIsDown, settings.UpDownSensitivity);

        Move(new Vector3(pad.Value.X, 0, pad.Value.Y));
        Orbit(Vector3.UnitY, yaw);
        Orbit(new Vector3(-Eye.Forward.Z, 0, Eye.Forward.X), pitch);
        Move(Eye.Forward * ahead + Eye.Up * rise);
    }

    private void Move(Vector3 offset)
    {
        if (offset != Vector3.Zero)
            Eye.Position += offset;
    }

    /// <summary>Turns the camera about the point of the ground that it looks at.</summary>
    private void Orbit(Vector3 axis, float degrees)
    {
        if (degrees == 0 || axis.Length() < Negligible)
            return;

        var pivot = GroundPoint(new Ray(Eye.Position, Eye.Forward), LevelPivotDistance);
        var turn = Rotations.Around(axis.Normalized(), degrees);
        Eye.Position = pivot + turn.Turn(Eye.Position - pivot);
        Eye.Rotation = Quaternion.Normalize(turn * Eye.Rotation);
    }

    private void HandleMouse()
    {
        bool isOverScene = (Input.IsPointerDown || Input.Wheel != 0) && !Pointer.IsOverInterface;
        if (!isOverScene || !Input.IsPointerDown)
            _lastPanPosition = null;
        else if (Input.WasPointerPressed)
            _lastPanPosition = GroundUnderPointer();
        else if (_lastPanPosition is { } grabbed)
            Move(grabbed - GroundUnderPointer());

        if (isOverScene && Input.Wheel != 0)
            SetFieldOfView(Camera.FieldOfView - Input.Wheel * WheelAxisPerNotch * ZoomSpeedMouse);
    }

    private Vector3 GroundUnderPointer() => GroundPoint(Camera.ScreenToRay(Input.Pointer), distanceIfLevel: 0);
}
