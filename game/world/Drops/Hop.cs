namespace Tillhaven.Game;

/// <summary>The throw that every item, coin and gem makes: up, down, one bounce, and at rest a second later.</summary>
public static class Hop
{
    /// <summary>How high above the ground a thrown item comes to rest.</summary>
    public const float RestHeight = 0.25f;

    private const float Seconds = 1;
    private const float MostDelay = 0.2f;
    private const float ThrowSeconds = 0.6f;
    private const float ThrowHeight = 2;
    private const float BounceHeight = 1;
    private const float PickupHeight = 0.4f;
    private const int GroundTries = 15;
    private const float GroundRayLength = 1000;

    // The room that a farmer's body takes, which must be free where a pickup lands.
    private const float BodyHeight = 1;
    private const float BodyRadius = 0.3f;

    private static readonly LayerMask Obstacles = Layer.Default | Layers.GroundProp;

    /// <summary>Throws <paramref name="item"/> from where it is, after a short random wait.</summary>
    public static Tween To(Node item, Vector3 landing)
    {
        var start = item.Position;
        return Tween.Value(0, Seconds, Seconds, time => item.Position = PositionAt(start, landing, time))
            .Ease(Ease.Linear)
            .After(Dice.Range(0, MostDelay))
            .LinkTo(item);
    }

    /// <summary>A level offset in any direction, of a length between the two given.</summary>
    public static Vector3 Scatter(float nearest, float farthest) =>
        Rotations.FromYaw(Dice.Range(0f, 360)).Turn(Vector3.UnitZ) * Dice.Range(nearest, farthest);

    /// <summary>Where a produce thrown from <paramref name="origin"/> comes to rest.</summary>
    public static Vector3 LandingAround(Vector3 origin) => origin + Scatter(1.75f, 3.25f).WithY(RestHeight);

    /// <summary>Where a coin thrown from <paramref name="origin"/> comes to rest: nearer than a produce.</summary>
    public static Vector3 CoinLandingAround(Vector3 origin) => origin + Scatter(1, 2).WithY(RestHeight);

    /// <summary>
    /// Where a pickup comes to rest: a few steps from <paramref name="origin"/>, on land and clear of buildings and
    /// props, or else at <paramref name="origin"/> itself. Over the sea or inside a stall, nobody could pick it up.
    /// </summary>
    public static Vector3 DryLandingAround(Vector3 origin)
    {
        for (int tries = 0; tries < GroundTries; tries++)
        {
            var landing = origin + Scatter(3, 4).WithY(PickupHeight);
            if (IsWithinReach(landing))
                return landing;
        }

        return origin + Vector3.UnitY * PickupHeight;
    }

    private static bool IsWithinReach(Vector3 landing)
    {
        var down = new Ray(landing, -Vector3.UnitY);
        if (!Physics.Raycast(down, GroundRayLength, Layers.Ground, out var ground))
            return false;

        var body = ground.Point + Vector3.UnitY * BodyHeight;
        return !Physics.CheckSphere(body, BodyRadius, Obstacles, includeTriggers: false);
    }

    private static Vector3 PositionAt(Vector3 start, Vector3 landing, float time)
    {
        float height = time < ThrowSeconds
            ? Arc(start.Y, landing.Y + ThrowHeight, landing.Y, time / ThrowSeconds)
            : Arc(landing.Y, landing.Y + BounceHeight, landing.Y, (time - ThrowSeconds) / (Seconds - ThrowSeconds));
        return Vector3.Lerp(start, landing, time / Seconds).WithY(height);
    }

    private static float Arc(float from, float peak, float to, float progress)
    {
        float pastPeak = 2 * progress - 1;
        return float.Lerp(peak, pastPeak < 0 ? from : to, pastPeak * pastPeak);
    }
}
