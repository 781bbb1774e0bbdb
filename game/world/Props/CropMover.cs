namespace Tillhaven.Game;

/// <summary>
/// Leans a plant or a prop away from whoever is in its trigger, and lets it spring back. Left alone, it costs nothing.
/// </summary>
public sealed class CropMover : Component, ITriggerListener
{
    /// <summary>The square of the distance at which it stands upright.</summary>
    private const float ReachSquared = 0.9f;

    private const float LeanSpeed = 80;
    private const float TurnSpeed = 50;
    private const float SpringSeconds = 0.6f;

    private Grower? _grower;
    private float _oldIntensity;
    private Tween _spring;

    /// <summary>What leans.</summary>
    public required Node VisualRoot { get; init; }

    /// <summary>The lean, in degrees for each unit of closeness.</summary>
    public float mult { get; init; } = 100;

    private bool IsGrowing => _grower is { IsGrowing: true };

    public void OnTriggerStay(Collider other)
    {
        if (IsGrowing)
            return;

        var offset = (other.Node.Position - Node.Position).WithY(0);
        float lean = mult * (ReachSquared - offset.LengthSquared());
        _oldIntensity = ExtensionMethods.RemoveJitters(_oldIntensity, lean, LeanSpeed);

        // On top of the way that the plant was turned, or it would twist round as it leans.
        var axis = offset == Vector3.Zero ? Vector3.UnitX : new Vector3(-offset.Z, 0, offset.X).Normalized();
        var goal = Rotations.Around(axis, _oldIntensity) * Node.Rotation;
        _spring.Kill();
        VisualRoot.Rotation = ExtensionMethods.RemoveJitters(VisualRoot.Rotation, goal, TurnSpeed);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsGrowing)
            return;

        _oldIntensity = 0;
        _spring.Kill();
        _spring = VisualRoot.TweenLocalRotation(Quaternion.Identity, SpringSeconds).Ease(Ease.OutBack);
    }

    protected override void OnStart() => _grower = VisualRoot.GetInChildren<Grower>();

    // Hidden, it does not hear of anybody leaving.
    protected override void OnDisable() => (VisualRoot.LocalRotation, _oldIntensity) = (Quaternion.Identity, 0);
}
