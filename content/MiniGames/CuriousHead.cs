namespace Tillhaven.Content;

/// <summary>Keeps a head craned round toward the side that the camera is on, chewing.</summary>
internal sealed class CuriousHead : Component, ILateUpdatable
{
    private const float Yaw = 105;
    private const float DegreesPerSecond = 260;
    private const float ChewsPerSecond = 1.4f;

    private float _yaw;

    public void LateUpdate()
    {
        float side = Node.Parent?.PointToLocal(CameraRig.Instance.Camera.Node.Position).X ?? 0;
        _yaw = Scalars.MoveTowards(_yaw, MathF.CopySign(Yaw, side), DegreesPerSecond * Time.Delta);
        var (sin, cos) = float.SinCosPi(2 * ChewsPerSecond * (float)Time.Elapsed);
        Node.LocalAngles = new Vector3(24 + 1.5f * sin, _yaw, 1.5f * cos);
    }
}
