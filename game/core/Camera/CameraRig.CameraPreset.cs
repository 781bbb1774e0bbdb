namespace Tillhaven.Game;

public sealed partial class CameraRig
{
    /// <summary>A pose of the rig, with the time that each of its five channels takes to get there.</summary>
    /// <param name="HorrizontalRotation">The yaw, in degrees.</param>
    /// <param name="VerticalRotation">The pitch, in degrees downward.</param>
    /// <param name="CameraHeight">How far above the target the camera aims.</param>
    /// <param name="CameraDistance">How far back from that point it stands.</param>
    /// <param name="Offset">A shift of the whole rig from the target.</param>
    public readonly record struct CameraPreset(
        CameraMovementFloat HorrizontalRotation,
        CameraMovementFloat VerticalRotation,
        CameraMovementFloat CameraHeight,
        CameraMovementFloat CameraDistance,
        CameraMovementVector3 Offset)
    {
        /// <summary>A preset whose channels all arrive together.</summary>
        public CameraPreset(
            float yaw, float pitch, float height, float distance, Vector3 offset = default, float seconds = 1)
            : this(
                new CameraMovementFloat(yaw, seconds),
                new CameraMovementFloat(pitch, seconds),
                new CameraMovementFloat(height, seconds),
                new CameraMovementFloat(distance, seconds),
                new CameraMovementVector3(offset, seconds))
        {
        }
    }
}
