namespace Tillhaven.Content;

/// <summary>Rocks a floating model on the swell, out of step with its neighbours.</summary>
public sealed class Rocking : Component, IUpdatable
{
    private const float Degrees = 3;
    private const float RadiansPerSecond = 1.4f;

    private Quaternion _atRest;
    private float _phase;

    protected override void OnCreate() => (_atRest, _phase) = (Node.LocalRotation, Noise.At(Node.Position) * MathF.PI);

    public void Update()
    {
        float roll = Degrees * (float)Math.Sin(Time.Elapsed * RadiansPerSecond + _phase);
        Node.LocalRotation = _atRest * Rotations.Around(Vector3.UnitZ, roll);
    }
}
