namespace Tillhaven.Game;

/// <summary>
/// Keeps the sky around the game camera, spares its drawing while the camera looks down, and greys it with the rain.
/// </summary>
public sealed class Skydome : Component, ILateUpdatable
{
    /// <summary>The upward part of the camera's direction from which on the horizon may be in view.</summary>
    private const float VisibilityThreshold = -0.6f;

    private MeshRenderer Renderer => field ??= Node.Require<MeshRenderer>();

    public void LateUpdate()
    {
        var camera = GameController.Instance.GameCamera.Node;
        Node.Position = camera.Position.WithY(0);
        Renderer.IsEnabled = camera.Forward.Y >= VisibilityThreshold;
        Renderer.Tint = Clouding(Lighting.Current);
    }

    // The painted sky takes no light, so it is dimmed as the clouds dim the light on a lit face that looks up;
    // otherwise its clouds stayed white over a grey shower, under the seaplane's clouds that turn grey with it. It
    // is dimmed evenly, as the cold fill of the clouds alone would turn it from blue to violet.
    private static Color Clouding(Lighting light) => light.Overcast == 0
        ? Color.White
        : Color.White.Shade(Brightness(light.Sunlight, light.Skylight) / Brightness(light.SunColor, light.SkyColor));

    private static float Brightness(Color sun, Color sky) => sun.R + sun.G + sun.B + sky.R + sky.G + sky.B;
}
