namespace Tillhaven.Content;

/// <summary>
/// A coat of separate curls. Paint sinks a vertex along its normal, and each normal here points out of its curl and
/// out of the body in equal parts, so a painted curl shrinks as it sinks into the skin.
/// </summary>
internal static class Fleece
{
    /// <summary>How far a fully painted vertex sinks. A curl is gone at a little over half of that.</summary>
    public const float Depth = 0.22f;

    private const int SpiralPoints = 1800;
    private const float CurlRadius = 0.125f;
    private const float GoldenAngle = 137.508f;

    /// <summary>In degrees. The belly stays bare, as neither the camera nor the clipper gets there.</summary>
    private const float LowestRise = -38;

    /// <summary>The surface that the curls are centred on.</summary>
    public static Pillow Coat { get; } = new(0.86f, 0.78f, 1.26f, Livestock.Fleece) { Center = new(0, 0.73f, 0) };

    public static Mesh Build()
    {
        var dome = Sphere(1, Livestock.Fleece, 7, 5).Without(facet => facet.Center.Y < -0.4f).Turn(pitch: 90).ToMesh();
        Vector3[] corners = [.. dome.Positions.Distinct()];
        int[] faces = [.. dome.Indices.Select(index => Array.IndexOf(corners, dome.Positions[index]))];

        List<Vector3> positions = [], normals = [];
        List<int> indices = [];
        foreach (var (order, center) in Spots().Index())
        {
            var outward = OutwardAt(center);
            var turn = Rotations.LookAlong(outward) * Rotations.Around(Vector3.UnitZ, 180 * Noise.Of(order));
            float radius = CurlRadius * (1 + 0.2f * Noise.Of(order, 1));
            int first = positions.Count;
            indices.AddRange(faces.Select(index => first + index));
            positions.AddRange(corners.Select(corner => center + turn.Turn(corner) * radius));
            normals.AddRange(corners.Select(corner => turn.Turn(corner) + outward));
        }

        return new Mesh([.. positions], [.. normals], new Color[positions.Count], [.. indices]);
    }

    /// <summary>Points of a fine spiral over the coat, less those that crowd an earlier one.</summary>
    private static List<Vector3> Spots()
    {
        List<Vector3> spots = [];
        for (int i = 0; i < SpiralPoints; i++)
        {
            float rise = float.RadiansToDegrees(MathF.Asin(1 - 2f * i / SpiralPoints));
            var spot = Coat.At(i * GoldenAngle, rise);
            if (rise > LowestRise && spots.TrueForAll(other => Vector3.Distance(other, spot) > CurlRadius * 1.05f))
                spots.Add(spot);
        }

        return spots;
    }

    private static Vector3 OutwardAt(Vector3 spot)
    {
        var size = new Vector3(Coat.Width, Coat.Height, Coat.Depth);
        return ((spot - Coat.Center) / (size * size)).Normalized();
    }
}
