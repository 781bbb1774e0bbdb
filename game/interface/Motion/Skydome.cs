namespace Tillhaven.Game;

/// <summary>
/// Keeps the sky and its haze around the game camera, spares their drawing while the camera looks down, and greys
/// them with the rain.
/// </summary>
public sealed class Skydome : Component, ILateUpdatable
{
    /// <summary>The upward part of the camera's direction from which on the horizon may be in view.</summary>
    private const float VisibilityThreshold = -0.6f;

    private List<MeshRenderer> Renderers => field ??= Node.GetAllInChildren<MeshRenderer>(includeInactive: true);

    public void LateUpdate()
    {
        var camera = GameController.Instance.GameCamera.Node;
        Node.Position = camera.Position.WithY(0);
        var (isVisible, tint) = (camera.Forward.Y >= VisibilityThreshold, Clouding(Lighting.Current));
        foreach (var renderer in Renderers)
            (renderer.IsEnabled, renderer.Tint) = (isVisible, tint);
    }

    // The painted sky takes no light, so it is dimmed as the clouds dim the light on a lit face that looks up;
    // otherwise its clouds stayed white over a grey shower, under the seaplane's clouds that turn grey with it. It
    // is dimmed evenly, as the cold fill of the clouds alone would turn it from blue to violet.
    private static Color Clouding(Lighting light) => light.Overcast == 0
        ? Color.White
        : Color.White.Shade(Brightness(light.Sunlight, light.Skylight) / Brightness(light.SunColor, light.SkyColor));

    private static float Brightness(Color sun, Color sky) => sun.R + sun.G + sun.B + sky.R + sky.G + sky.B;
}
