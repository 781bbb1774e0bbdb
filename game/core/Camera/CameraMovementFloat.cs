namespace Tillhaven.Game;

/// <summary>Where one channel of the camera goes, and in how many seconds.</summary>
public sealed record CameraMovementFloat(float Value, float Duration = 1);
