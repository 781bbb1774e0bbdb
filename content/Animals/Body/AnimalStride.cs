namespace Tillhaven.Content;

/// <summary>
/// Keeps an animal's model heading the way that its parent really goes, and its legs in step with the ground covered.
/// The parent comes round slowly and may be pushed along a fence, and the model would skate with it.
/// </summary>
public sealed class AnimalStride(Animator animator) : Component, ILateUpdatable
{
    private const float SlowestWalk = 0.1f;

    /// <summary>Anything faster is a jump to another place.</summary>
    private const float FastestRun = 20;

    private const float TurnSpeed = 320;
    private const float TurnSpeedPerPace = 70;

    private Vector3 _lastPosition;
    private float _yaw;

    private Node Walker => Node.Parent ?? Node;

    public void LateUpdate()
    {
        if (Time.Delta == 0)
            return;

        var step = (Walker.Position - _lastPosition).WithY(0);
        _lastPosition = Walker.Position;
        float pace = step.Length() / Time.Delta;
        if (pace is < SlowestWalk or > FastestRun)
            pace = 0;

        animator.SetFloat(AnimalAnimation.Speed, pace);
        float heading = (pace > 0 ? step : Walker.Forward).Yaw();
        _yaw = ExtensionMethods.RemoveJittersAngles(_yaw, heading, TurnSpeed + TurnSpeedPerPace * pace) % 360;
        Node.Rotation = Rotations.FromYaw(_yaw);
    }

    protected override void OnEnable() => (_lastPosition, _yaw) = (Walker.Position, Walker.Forward.Yaw());
}
