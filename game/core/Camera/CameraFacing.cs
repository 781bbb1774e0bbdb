namespace Tillhaven.Game;

/// <summary>Turns something flat toward the camera, once, whenever it is asked to.</summary>
public sealed class CameraFacing : Component
{
    public void Reset() => Node.Rotation = Rotations.LookAlong(Node.Position - CameraRig.Instance.Camera.Node.Position);
}
