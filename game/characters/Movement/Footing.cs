namespace Tillhaven.Game;

/// <summary>
/// Where a step ends: on unlocked land, short of its closed sides, and slid along what is in the way.
/// </summary>
public static class Footing
{
    /// <summary>How long an animal takes to come down to the ground.</summary>
    public const float SettleSeconds = 0.2f;

    // The cast is a little wider than the body, so that a body stopped by it is not found overlapping.
    private const float CastRadius = 0.31f;
    private const float BodyRadius = 0.3f;
    private const int MostOverlapTests = 4;

    // The ground is looked for from above any that a body can stand on.
    private const float GroundRayTop = 5;
    private const float GroundRayLength = 100;

    private static readonly Vector3 ChestHeight = Vector3.UnitY;
    private static readonly LayerMask Obstacles = Layer.Default | Layers.GroundProp;

    public static Vector3 Step(Vector3 from, Vector3 move)
    {
        var to = from + move;
        if (WorldController.Instance.GetParcelAtPosition(from.X, from.Z) is { } parcel && !IsBehindAProp(parcel, from))
            to = KeepOffClosedSides(parcel, from, to);

        if (!IsOnLand(to))
            return from;

        // A slide along what is in the way may carry the body off the land, where no step would lead back.
        var slid = AvoidObstacles(from, to);
        return IsOnLand(slid) ? slid : from;
    }

    private static bool IsOnLand(Vector3 place) =>
        WorldController.Instance.GetParcelAtPosition(place.X, place.Z) is { IsLocked: false };

    public static Vector3 AvoidObstacles(Vector3 from, Vector3 to) => BackOff(from, Slide(from, to));

    /// <summary>The height of the ground over or under a place, or null where there is none.</summary>
    public static float? GroundHeightAt(Vector3 place)
    {
        var down = new Ray(place.WithY(GroundRayTop), -Vector3.UnitY);
        return Physics.Raycast(down, GroundRayLength, Layers.Ground, out var hit) ? hit.Point.Y : null;
    }

    // A slide can end beyond a closed side. Pulling the body back into the prop that it slid along would trap it.
    private static bool IsBehindAProp(Parcel parcel, Vector3 place) =>
        KeepOffClosedSides(parcel, place, place) is var kept && kept != place && IsBlocked(kept);

    private static Vector3 KeepOffClosedSides(Parcel parcel, Vector3 from, Vector3 to)
    {
        var centre = parcel.Node.Position;
        return to with
        {
            X = Math.Clamp(to.X, centre.X - Room(Parcel.Neighbor.LEFT), centre.X + Room(Parcel.Neighbor.RIGHT)),
            Z = Math.Clamp(to.Z, centre.Z - Room(Parcel.Neighbor.DOWN), centre.Z + Room(Parcel.Neighbor.UP)),
        };

        float Room(Parcel.Neighbor side) =>
            parcel.IsSideBlocked(side, from) ? parcel.Padding[(int)side] : float.PositiveInfinity;
    }

    private static Vector3 Slide(Vector3 from, Vector3 to)
    {
        var direction = (to - from).Normalized();
        float length = Vector3.Distance(from, to);
        var path = new Ray(from + ChestHeight, direction);
        if (direction == Vector3.Zero
            || !Physics.SphereCast(path, CastRadius, length, Obstacles, out var hit, includeTriggers: false))
            return to;

        var along = new Vector3(-hit.Normal.Z, 0, hit.Normal.X).Normalized();
        return from + direction * hit.Distance + along * Vector3.Dot(direction * (length - hit.Distance), along);
    }

    private static Vector3 BackOff(Vector3 from, Vector3 to)
    {
        for (int test = 1; test <= MostOverlapTests; test++)
        {
            if (!IsBlocked(to))
                return test < MostOverlapTests ? to : from;

            to = (from + to) / 2;
        }

        // A body that is inside something may creep out, but one wedged in a corner must not creep in.
        return IsBlocked(from) || !IsBlocked(to) ? to : from;
    }

    /// <summary>Whether a body standing here would be inside something solid.</summary>
    public static bool IsBlocked(Vector3 place) =>
        Physics.CheckSphere(place + ChestHeight, BodyRadius, Obstacles, includeTriggers: false);
}
