namespace CreativeCamera;

/// <summary>A framing of the camera, in the world.</summary>
public sealed record Point(Vector3 PointPosition, Quaternion PointRotation, float PointFOV);
