/*
 * Gives each point of a ribbon two vertices, set to either side across the line of sight, and
 * joins each pair to the one before with two triangles. Strength narrows and fades the ribbon
 * together.
 */
namespace Tillhaven.Desktop;

/// <summary>Turns lines and trails into triangles that face a camera.</summary>
internal static class RibbonGeometry
{
    public static void AddRibbon(this GeometryBuffer buffer, Ribbon ribbon, Camera camera)
    {
        var points = ribbon.Points;
        for (int i = 0; i < points.Length; i++)
        {
            // The direction runs between the neighbours, or from the point itself at either end:
            // of three points, the middle one takes the third minus the first.
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var sight = camera.IsOrthographic ? camera.Node.Forward : points[i] - camera.Node.Position;
            float strength = ribbon.StrengthAt(i);
            var aside = Vector3.Cross(along, sight).Normalized() * ribbon.Width * strength / 2;
            uint color = Vertex.PackColor(ribbon.Color.WithAlpha(ribbon.Color.A * strength));

            int left = buffer.Vertices.Length;
            buffer.AddVertex(new Vertex(points[i] - aside, Normal: 0, color));
            buffer.AddVertex(new Vertex(points[i] + aside, Normal: 0, color));
            if (i == 0)
                continue;

            // With an empty buffer, the second point has left = 2 and adds 0, 2, 3 and 0, 3, 1.
            buffer.AddTriangle(left - 2, left, left + 1);
            buffer.AddTriangle(left - 2, left + 1, left - 1);
        }
    }
}
