namespace Tillhaven.Game;

/// <summary>
/// The tutorial's arrow. It lies beside the farmer and shows the way to its target, and hovers over the target once
/// that is in view. It rests for a moment whenever the target changes, so as not to rush the player.
/// </summary>
public sealed class TutoArrow : Component, ILateUpdatable
{
    private const float CoolDownSeconds = 2;
    private const float ViewDistance = 4.5f;
    private const float LiftOverTallThings = 3;
    private const float LyingHeight = 0.5f;

    private static readonly Quaternion Lying = Rotations.FromAngles(-90, 0, 0);

    private double _lastTargetSet = double.MinValue;

    public required Node VisualRoot { get; init; }

    /// <summary>The model, which points down.</summary>
    public required Node ArrowRoot { get; init; }

    /// <summary>Stands on the point that is aimed at.</summary>
    public required Node VisibilityTester { get; init; }

    public float PointingHeightMin { get; init; } = 1.5f;

    public float PointingHeightMax { get; init; } = 3;

    /// <summary>How far from the farmer it lies.</summary>
    public float TargetingDistance { get; init; } = 2.5f;

    public float AnimationSpeed { get; init; } = 2;

    public Node? Target { get; private set; }

    /// <summary>Whether the target is near enough to be pointed at from above.</summary>
    public bool Visible { get; private set; }

    public bool InCoolDown => Time.Elapsed - _lastTargetSet <= CoolDownSeconds;

    /// <param name="point">Where to point, if not at the target's own position.</param>
    public void SetTarget(Node? target, Vector3? point = null)
    {
        if (target != Target)
            (Target, _lastTargetSet) = (target, Time.Elapsed);
        if (target != null)
            VisibilityTester.Position = point ?? target.Position;
    }

    public void LateUpdate()
    {
        var game = GameController.Instance;
        VisualRoot.SetActive(Target != null && !InCoolDown && !game.IsInMiniGame);
        if (Target == null)
            return;

        // The window is about twice as tall as it is wide.
        var way = Target.Position - game.Player.Node.Position;
        Visible = new Vector2(way.X, way.Z / 2).Length() <= ViewDistance;
        if (Visible)
            Hover(game.GameCamera);
        else
            ShowTheWay(game.Player.Node.Position, way);
    }

    private void Hover(Camera camera)
    {
        float bob = (float)(Math.Sin(Time.Elapsed * AnimationSpeed) + 1) / 2;
        float lift = TutoManager.Instance.TargetTreeOrBarn ? LiftOverTallThings : 0;
        (VisualRoot.Position, VisualRoot.Rotation) = (VisibilityTester.Position, Quaternion.Identity);
        ArrowRoot.LocalPosition = Vector3.UnitY * (lift + float.Lerp(PointingHeightMin, PointingHeightMax, bob));
        ArrowRoot.LocalRotation = Rotations.FromYaw((ArrowRoot.Position - camera.Node.Position).Yaw());
    }

    private void ShowTheWay(Vector3 from, Vector3 way)
    {
        VisualRoot.Position = (from + way.Normalized() * TargetingDistance).WithY(LyingHeight);
        VisualRoot.Rotation = Rotations.FromYaw(way.Yaw());
        (ArrowRoot.LocalPosition, ArrowRoot.LocalRotation) = (Vector3.Zero, Lying);
    }
}
