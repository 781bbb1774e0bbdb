namespace Tillhaven.Framework;

/// <summary>Slowly turns a picture, such as the rays behind a reward.</summary>
public sealed class JapaneseSun : Component, IUpdatable
{
    private float _currentRot;

    /// <summary>In degrees a second.</summary>
    public float RotatingSpeed { get; init; } = 5;

    public void Update()
    {
        _currentRot = Scalars.Repeat(_currentRot + RotatingSpeed * Time.Delta, 360);
        Node.Angles = new Vector3(0, 0, _currentRot);
    }
}
