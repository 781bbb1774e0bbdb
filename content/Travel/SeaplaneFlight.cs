namespace Tillhaven.Content;

/// <summary>
/// The seaplane's departure. It swings away from the pier, runs up to speed and climbs through the clouds, while the
/// camera comes round to see it from the front with the island behind. Times are shares of the whole flight.
/// </summary>
public static class SeaplaneFlight
{
    public const float Seconds = 7.5f;
    public const float TakeOff = 0.45f;

    /// <summary>It lies nearly side on to the camera.</summary>
    public const float MooredYaw = 105;

    /// <summary>The nodes that the clips move: the first carries the other two.</summary>
    public const string PlaceNode = "Place", PlaneNode = "Plane", OrbitNode = "Orbit";

    public const string PilotNode = "Pilot";

    /// <summary>The clouds of the climb, which hang only while it lasts: moored, the plane would leave them low over
    /// the sea, in sight of the farm in a tall window.</summary>
    public const string CloudsNode = "Clouds";

    private const float SkipFrom = 0.15f;
    private const float FadeFrom = 0.94f;
    private const int Steps = 120;

    private static readonly Curve Speed = [(0, 0), (0.25f, 5), (TakeOff, 15), (1, 17)];
    private static readonly Curve Heading = [(0.03f, MooredYaw), (0.34f, 0), (0.58f, 0), (1, -32)];
    private static readonly Curve Height = [(TakeOff - 0.03f, 0), (0.7f, 5), (1, 11)];

    public static AnimationSet Clips { get; } =
        new(new AnimationState("Idle", Bobbing()), new AnimationState(Hydravion.TravelState, Departure()));

    /// <summary>Where the plane is at this time, counted from its mooring.</summary>
    public static Vector3 PlaceAt(float time) => Enumerable.Range(0, (int)MathF.Round(time * Steps))
        .Select(step => (float)step / Steps)
        .Aggregate(
            Vector3.UnitY * Height.At(time),
            (place, t) => place + Rotations.FromYaw(Heading.At(t)).Turn(Vector3.UnitZ) * Speed.At(t) * Seconds / Steps);

    private static AnimationClip Bobbing() => AnimationClip.Loop(3.6f)
        .Move(PlaceNode, y: Curve.Wave(0.06f))
        .Turn(PlaneNode, pitch: Curve.Wave(1, lag: 0.25f), yaw: MooredYaw, roll: Curve.Wave(1.6f, lag: 0.5f))
        .Show(PilotNode, 0)
        .Show(CloudsNode, 0);

    private static AnimationClip Departure() => AnimationClip.Once(Seconds)
        .Move(PlaceNode, Curve.Of(t => PlaceAt(t).X, Steps), Height, Curve.Of(t => PlaceAt(t).Z, Steps))
        .Turn(
            PlaneNode,
            pitch: [(0.2f, 0), (0.36f, -3), (0.55f, -14), (1, -8)],
            yaw: Heading,
            roll: [(0, 0), (0.2f, -3), (0.4f, 0), (0.56f, -5), (0.76f, 18), (1, 8)])
        .Turn(OrbitNode, pitch: [(0.3f, 0), (0.55f, -16), (1, -12)], yaw: [(0.4f, 0), (0.84f, 165), (1, 172)])
        .Show(PilotNode, 1)
        .Show(CloudsNode, 1)
        .At<Hydravion>(SkipFrom, plane => plane.EnableSkipButton())
        .At<Hydravion>(FadeFrom, plane => plane.OnTravelComplete());
}
