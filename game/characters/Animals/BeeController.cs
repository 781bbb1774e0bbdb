namespace Tillhaven.Game;

/// <summary>Flies a bee on a wandering course above its parent.</summary>
public sealed class BeeController : Component, IUpdatable
{
    private const int Octaves = 4;
    private const float LargestSeed = 1000;

    /// <summary>How many times slower it rises and sinks than it wanders across.</summary>
    private const float VerticalSlowness = 4;

    // Each axis reads its own stretch of the noise.
    private const float HeightSeedOffset = 10;
    private const float DepthSeedOffset = 25;

    private float _seed;

    public float speed { get; init; } = 0.25f;

    public float PathHeigh { get; init; } = 3;

    public float HorizontalRadius { get; init; } = 2;

    public float VerticalRadius { get; init; } = 1;

    public required Trail Trail { get; init; }

    public void Update()
    {
        float time = (float)(Time.Elapsed * speed);
        var lastPos = Node.LocalPosition;
        Node.LocalPosition = new Vector3(
            Wander(time, _seed) * HorizontalRadius,
            PathHeigh + Wander(time / VerticalSlowness, _seed + HeightSeedOffset) * VerticalRadius,
            Wander(time, _seed + DepthSeedOffset) * HorizontalRadius);
        if (Node.LocalPosition != lastPos)
            Node.LocalRotation = Rotations.LookAlong(lastPos - Node.LocalPosition);
    }

    protected override void OnStart() => _seed = Dice.Effects.Range(0, LargestSeed);

    protected override void OnEnable() => Trail.Clear();

    private static float Wander(float time, float seed) => Perlin.Layered(time, seed, Octaves);
}
