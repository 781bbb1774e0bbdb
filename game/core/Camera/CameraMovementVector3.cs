namespace Tillhaven.Game;

/// <summary>Where the camera's offset goes, and in how many seconds.</summary>
public sealed record CameraMovementVector3(Vector3 Value = default, float Duration = 1);
