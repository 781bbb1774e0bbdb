namespace Tillhaven.Game;

/// <summary>Keeps the sky around the game camera, and spares its drawing while the camera looks down.</summary>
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
    }
}
