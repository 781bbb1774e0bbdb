namespace Tillhaven.Content;

/// <summary>Swings the sun round to shine along its node's forward, and puts it back when the node goes.</summary>
internal sealed class KeyLight : Component, ILateUpdatable
{
    private const float Eagerness = 6;

    private Vector3 _usualDirection;

    /// <summary>Adds a rig whose light comes down at this pitch, from this far round to the left.</summary>
    public static Node AddTo(Node parent, float pitch, float yaw)
    {
        var rig = parent.AddChild("LightRoot");
        rig.AddChild("KeyLight").Add(new KeyLight()).Node.LocalAngles = new Vector3(pitch, yaw, 0);
        return rig;
    }

    public void LateUpdate() => Lighting.Current.SunDirection =
        Vector3.Lerp(Lighting.Current.SunDirection, Node.Forward, Eagerness * Time.UnscaledDelta);

    protected override void OnEnable() => _usualDirection = Lighting.Current.SunDirection;

    protected override void OnDisable() => Lighting.Current.SunDirection = _usualDirection;
}
