using System.Runtime.InteropServices;

namespace Tillhaven.Game;

/// <summary>What the close-ups of things that the farmer walks up to share.</summary>
public static class CloseUps
{
    /// <summary>How far round from the camera the farmer must stand not to hide the subject, near as he is.</summary>
    private const float FarmerClearDegrees = 75;

    /// <summary>How far to one side of the subject, across the view, the farmer must stand not to hide it.</summary>
    private const float FarmerClearance = 1.3f;

    private const float Behind = 180;

    /// <summary>How far round from its own yaw a close-up may swing to show its subject and the farmer well.</summary>
    private const float WidestSwing = 180;

    private const float SwingStep = 5;

    /// <summary>The heights on the subject that must show, from its legs to its back.</summary>
    private static readonly float[] SubjectHeights = [0.3f, 0.6f, 1];

    /// <summary>The heights on the farmer, from his knees to his hat, that must show whole.</summary>
    private static readonly float[] FarmerHeights = [0.6f, 1.1f, 1.6f, 2.1f];

    /// <summary>Half the brim of his hat, and a margin: so far to each side of him the picture must reach.</summary>
    private const float FarmerHalfWidth = 0.9f;

    /// <summary>Half the width of the farmer or an animal, across the view, that the scenery must not hide.</summary>
    private const float HalfBody = 0.4f;

    /// <summary>How far the farmer reaches to each side, with his hat's brim, and half his height with it.</summary>
    private static readonly Vector3 FarmerHalfSize = new(0.5f, 1.15f, 0.5f);

    /// <summary>The points looked at each way from the middle of a body, past what may stand before it.</summary>
    private const int AcrossSteps = 3;

    /// <summary>Above an animal's back: what is lower, such as a crop or a fence, hides no more than legs.</summary>
    private const float LowestInTheWay = 1.2f;

    /// <summary>How many parcels each way from the subject's the scenery is gathered, as far as the camera.</summary>
    private const int SceneryReach = 2;

    /// <summary>What a view shows well, by weight: the subject first, then the farmer unhidden, then whole.</summary>
    [Flags]
    private enum Shot
    {
        None = 0,
        FarmerWhole = 1,
        FarmerSeen = 2,
        Subject = 4,
        All = Subject | FarmerWhole | FarmerSeen,
    }

    /// <summary>Where the camera stands, and how it is turned.</summary>
    public readonly record struct Eye(Vector3 Position, Quaternion Rotation);

    /// <summary>The subject as it will stand in the close-up: the box of its models, turned as it will be.</summary>
    private readonly record struct Posed(Vector3 Middle, Bounds Model, Quaternion Rotation)
    {
        /// <summary>A line across the view, at a height, over the width of the subject as the camera sees it.</summary>
        /// <remarks>An animal is round rather than square: the corners of its box, which reach furthest across a
        /// view from three-quarters, hold nothing.</remarks>
        public (Vector3 From, Vector3 To) Across(Vector3 right, float height)
        {
            var half = Model.Extents;
            float reach = new Vector2(half.X * Vector3.Dot(Rotation.Turn(Vector3.UnitX), right),
                half.Z * Vector3.Dot(Rotation.Turn(Vector3.UnitZ), right)).Length();
            var middle = (Middle + Rotation.Turn(Model.Center)).WithY(Middle.Y + height);
            return (middle - right * reach, middle + right * reach);
        }
    }

    /// <summary>
    /// The camera's yaw nearest <paramref name="usualYaw"/> from which the farmer leaves the subject in sight, shows
    /// whole beside it, and neither is behind the scenery, such as a lamp or a stall. Where no yaw does all that, the
    /// nearest that does the most, the subject's sight first; and the farmer is always kept clear of the subject.
    /// </summary>
    /// <param name="eyeAt">Where the camera would stand, and how it would be turned, at a yaw.</param>
    /// <param name="poseAt">How the subject will be turned at a yaw, if it turns to the camera.</param>
    public static float ChooseYaw(
        float usualYaw, Node subject, Func<float, Eye> eyeAt, Func<float, Quaternion>? poseAt = null)
    {
        var (farmer, middle) = (GameController.Instance.Player.Node.Position, subject.Position);
        var scenery = SceneryAround(subject);
        var model = ModelBox(subject);
        var (best, bestShot) = (YawClearOfFarmer(usualYaw, farmer - middle), Shot.None);
        for (float swing = 0; swing <= WidestSwing; swing += SwingStep)
        {
            foreach (float yaw in (ReadOnlySpan<float>)[usualYaw + swing, usualYaw - swing])
            {
                if (!IsFarmerClear(yaw, farmer - middle))
                    continue;

                var posed = new Posed(middle, model, poseAt?.Invoke(yaw) ?? subject.Rotation);
                var shot = Judge(eyeAt(yaw), posed, farmer, scenery);
                if (shot == Shot.All)
                    return Scalars.DeltaAngle(0, yaw);
                if (shot > bestShot)
                    (best, bestShot) = (Scalars.DeltaAngle(0, yaw), shot);
            }
        }

        return best;
    }

    /// <summary>
    /// The camera's yaw nearest <paramref name="usualYaw"/> from which the farmer, this far and this way from the
    /// subject, stands well to one side of it or behind it.
    /// </summary>
    private static float YawClearOfFarmer(float usualYaw, Vector3 towardFarmer)
    {
        float clear = ClearAngle(towardFarmer);
        float fromCamera = Scalars.DeltaAngle(usualYaw + Behind, towardFarmer.Yaw());
        if (MathF.Abs(fromCamera) >= clear)
            return usualYaw;
        return Scalars.DeltaAngle(0, towardFarmer.Yaw() - Behind - MathF.CopySign(clear, fromCamera));
    }

    // A farmer a step off, as he mostly is when he has walked up to it, is out of its way a little round from the
    // camera.
    private static float ClearAngle(Vector3 towardFarmer)
    {
        float distance = towardFarmer.WithY(0).Length();
        return distance > FarmerClearance
            ? MathF.Min(FarmerClearDegrees, float.RadiansToDegrees(MathF.Asin(FarmerClearance / distance)))
            : FarmerClearDegrees;
    }

    private static bool IsFarmerClear(float yaw, Vector3 towardFarmer) =>
        MathF.Abs(Scalars.DeltaAngle(yaw + Behind, towardFarmer.Yaw())) >= ClearAngle(towardFarmer) - 0.01f;

    // The farmer is kept round from the camera by a rule of thumb, which left the end of a long animal, turned to
    // pose across the view, behind his hat: so he is also judged as a thing in the way, across the whole subject.
    private static Shot Judge(Eye eye, Posed subject, Vector3 farmer, List<Bounds> scenery)
    {
        var shot = Shot.All;
        var right = eye.Rotation.Turn(Vector3.UnitX);
        var across = right * HalfBody;
        var him = Bounds.Around(farmer + Vector3.UnitY * FarmerHalfSize.Y, FarmerHalfSize);
        foreach (float height in SubjectHeights)
        {
            var part = subject.Middle + Vector3.UnitY * height;
            if (IsBehind(eye.Position, (part - across, part + across), CollectionsMarshal.AsSpan(scenery))
                || IsBehind(eye.Position, subject.Across(right, height), new ReadOnlySpan<Bounds>(in him)))
                shot &= ~Shot.Subject;
        }

        foreach (float height in FarmerHeights)
        {
            var part = farmer + Vector3.UnitY * height;
            if (!IsWhollyInFrame(eye, part))
                shot &= ~Shot.FarmerWhole;
            if (IsBehind(eye.Position, (part - across, part + across), CollectionsMarshal.AsSpan(scenery)))
                shot &= ~Shot.FarmerSeen;
        }

        return shot;
    }

    private static bool IsWhollyInFrame(Eye eye, Vector3 point)
    {
        var camera = GameController.Instance.GameCamera;
        var seen = Quaternion.Inverse(eye.Rotation).Turn(point - eye.Position);
        float halfWidth = seen.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * camera.Aspect;
        return seen.Z > 0 && MathF.Abs(seen.X) + FarmerHalfWidth <= halfWidth;
    }

    /// <summary>
    /// Whether any of these boxes hides a line across a body, looked at in steps narrower than a thin post, such as a
    /// torch's, which stood before the visitor between the three points that were once looked at.
    /// </summary>
    private static bool IsBehind(Vector3 eye, (Vector3 From, Vector3 To) across, ReadOnlySpan<Bounds> boxes)
    {
        foreach (var box in boxes)
        {
            for (int step = 0; step <= 2 * AcrossSteps; step++)
            {
                var point = Vector3.Lerp(across.From, across.To, step / (2f * AcrossSteps));
                if (!box.Contains(point) && box.IsCrossedBy(eye, point))
                    return true;
            }
        }

        return false;
    }

    /// <summary>The box that holds the subject's models, about its middle and along its own axes.</summary>
    private static Bounds ModelBox(Node subject)
    {
        var unturn = Quaternion.Inverse(subject.Rotation);
        var box = Bounds.Around(Vector3.Zero, new Vector3(HalfBody));
        foreach (var renderer in subject.GetAllInChildren<MeshRenderer>())
        {
            var (mesh, node) = (renderer.Mesh.Bounds, renderer.Node);
            for (int corner = 0; corner < 8; corner++)
                box = box.Including(unturn.Turn(node.PointToWorld(Corner(mesh, corner)) - subject.Position));
        }

        return box;
    }

    private static Vector3 Corner(Bounds box, int index) => new(
        (index & 1) == 0 ? box.Min.X : box.Max.X,
        (index & 2) == 0 ? box.Min.Y : box.Max.Y,
        (index & 4) == 0 ? box.Min.Z : box.Max.Z);

    /// <summary>The props, buildings and trees near the subject, taller than an animal, in the way maybe.</summary>
    private static List<Bounds> SceneryAround(Node subject)
    {
        List<Bounds> scenery = [];
        foreach (var parcel in WorldController.Instance.GetParcelsAround(subject.Position, SceneryReach))
        {
            foreach (var renderer in parcel.VisualRoot.GetAllInChildren<MeshRenderer>())
            {
                var node = renderer.Node;
                if (renderer.IsEnabled && node.IsActive && renderer.Bounds.Max.Y > LowestInTheWay
                    && !node.IsWithin(parcel.GroundRoot) && !node.IsWithin(subject))
                    scenery.Add(renderer.Bounds);
            }
        }

        return scenery;
    }
}
