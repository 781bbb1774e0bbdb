namespace Tillhaven.Game;

/// <summary>
/// A character that a stick vector walks over the unlocked land. It turns its body toward the motion and drives the
/// running and riding parameters of its animator.
/// </summary>
public abstract class EntityController : Component, IUpdatable
{
    protected const float RunningAnimSpeed = 6;

    private const float WalkingAnimSpeed = 2;
    private const float AnimSpeedDecay = 10;
    private const float RunsFromMultiplier = 0.9f;
    private const float DeadZoneSquared = 1e-4f;
    private const float LeanResponse = 3;

    private float _lastAngle;
    private float _smoothRot;

    public required Body Rigidbody { get; init; }

    /// <summary>The part that is turned toward the motion; the root itself keeps the stick's axes.</summary>
    public Node VisualRoot
    {
        get => field ?? Node;
        protected set;
    }

    /// <summary>How fast it walks, as a multiple of <see cref="SpeedUnit"/>.</summary>
    public float BaseSpeed { get; set; } = 15;

    /// <summary>The units per second that a <see cref="BaseSpeed"/> of 1 stands for.</summary>
    public float SpeedUnit { get; init; } = 1;

    public float BikeSpeedMultiplier { get; init; } = 2;

    /// <summary>How far a turn leans the bike.</summary>
    public float BikeRotation { get; init; } = 10;

    public float BikeWheelSpeed { get; init; } = 10;

    /// <summary>Degrees per second.</summary>
    public float MaxAngularSpeed { get; init; } = 360;

    public Animator? Animator { get; protected set; }

    public MeshRenderer? Renderer { get; protected set; }

    public bool IsMoving { get; private set; }

    public Vector2 JoystickOutput { get; private set; }

    /// <summary>Whether it rides the bike. A ride begins upright, whichever way the body turned before.</summary>
    public bool IsOnbike
    {
        get;
        protected set
        {
            if (value && !field)
                (_lastAngle, _smoothRot) = (VisualRoot.Angles.Y, 0);
            field = value;
        }
    }

    protected Node[] BikeWheels { get; set; } = [];

    protected bool IsAllowedToMove { get; set; } = true;

    /// <summary>Below 1 while work slows the character down.</summary>
    protected float SpeedMultiplier { get; set; } = 1;

    public virtual void Update()
    {
        if (!IsAllowedToMove)
            return;

        JoystickOutput = UpdateJoystick();
        HandleMovement();
    }

    /// <summary>Stops it where it stands, its legs still and its bike upright, until the next stick comes.</summary>
    protected void Halt()
    {
        (JoystickOutput, IsMoving, _smoothRot) = (Vector2.Zero, false, 0);
        Animator?.SetFloat(HumanAnimation.Speed, 0);
        Animator?.SetFloat(HumanAnimation.Rotation, 0);
    }

    /// <summary>The animator's playing speed while running.</summary>
    protected abstract float GetRunningSpeed();

    /// <summary>
    /// The stick in this frame: y along the root's forward, x along its right. Its length is ignored.
    /// </summary>
    protected abstract Vector2 UpdateJoystick();

    private void HandleMovement()
    {
        if (Animator is not { } animator || Renderer == null)
            return;

        IsMoving = JoystickOutput.LengthSquared() > DeadZoneSquared;
        if (IsMoving)
        {
            var heading = (Node.Forward * JoystickOutput.Y + Node.Right * JoystickOutput.X).Normalized();
            float speed = BaseSpeed * SpeedUnit * SpeedMultiplier * (IsOnbike ? BikeSpeedMultiplier : 1);
            Rigidbody.Node.Position = Footing.Step(Node.Position, heading * speed * Time.Delta);
            TurnToward(heading);
        }

        AnimateGait(animator);
        if (IsOnbike)
            AnimateBike(animator);
    }

    private void TurnToward(Vector3 heading)
    {
        var angles = VisualRoot.Angles;
        VisualRoot.Angles =
            angles.WithY(ExtensionMethods.RemoveJittersAngles(angles.Y, heading.Yaw(), MaxAngularSpeed));
    }

    private void AnimateGait(Animator animator)
    {
        bool isRunning = IsMoving && SpeedMultiplier >= RunsFromMultiplier;
        float slowing = Math.Max(0, animator.GetFloat(HumanAnimation.Speed) - AnimSpeedDecay * Time.Delta);
        animator.SetFloat(HumanAnimation.Speed, isRunning ? RunningAnimSpeed : IsMoving ? WalkingAnimSpeed : slowing);
        animator.Speed = isRunning ? GetRunningSpeed() : 1;
    }

    private void AnimateBike(Animator animator)
    {
        float yaw = VisualRoot.Angles.Y;
        _smoothRot = Scalars.LerpClamped(_smoothRot, Scalars.DeltaAngle(yaw, _lastAngle), LeanResponse * Time.Delta);
        _lastAngle = yaw;
        animator.SetFloat(HumanAnimation.Rotation, _smoothRot * BikeRotation);
        if (!IsMoving)
            return;

        float spin = animator.GetFloat(HumanAnimation.Speed) / SpeedMultiplier * BikeWheelSpeed;
        foreach (var wheel in BikeWheels)
            wheel.LocalRotation = Quaternion.Normalize(wheel.LocalRotation * Rotations.FromAngles(spin, 0, 0));
    }
}
