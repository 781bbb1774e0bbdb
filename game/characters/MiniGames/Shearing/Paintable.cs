namespace Tillhaven.Game;

/// <summary>
/// Paints the vertices of the mesh on its node. What paint looks like is up to the material. Radii are in the mesh's
/// space, and each channel stays between 0 and 1.
/// </summary>
public sealed class Paintable : Component
{
    private const float PaintedRed = 0.5f;

    /// <summary>The share of the vertices that are at least half red.</summary>
    public float Completion
    {
        get
        {
            int painted = 0;
            foreach (var color in Mesh.Colors)
                painted += color.R >= PaintedRed ? 1 : 0;
            return (float)painted / Mesh.Colors.Length;
        }
    }

    /// <summary>A copy, as other renderers may share the mesh that the node came with.</summary>
    private Mesh Mesh => field ??= Node.Require<MeshRenderer>().Mesh = Node.Require<MeshRenderer>().Mesh.Copy();

    /// <summary>Takes all paint off.</summary>
    public void Init()
    {
        Array.Clear(Mesh.Colors);
        Mesh.MarkChanged();
    }

    /// <summary>Adds a dab that fades toward its rim, around a point of the world. Returns the red gained.</summary>
    public float Paint(Vector3 center, float radius, Color color, float intensity) =>
        Dab(Node.PointToLocal(center), radius, color.ToVector() * intensity);

    public void Fill(Color color, float intensity) =>
        Dab(Vector3.Zero, float.PositiveInfinity, color.ToVector() * intensity);

    private static Color ClampColor(Vector4 color) =>
        new(Math.Min(1, color.X), Math.Min(1, color.Y), Math.Min(1, color.Z), Math.Min(1, color.W));

    private float Dab(Vector3 center, float radius, Vector4 paint)
    {
        var (positions, colors) = (Mesh.Positions, Mesh.Colors);
        float gained = 0;
        for (int i = 0; i < positions.Length; i++)
        {
            float strength = 1 - Vector3.DistanceSquared(positions[i], center) / (radius * radius);
            if (strength <= 0)
                continue;

            var painted = ClampColor(colors[i].ToVector() + paint * strength);
            gained += painted.R - colors[i].R;
            colors[i] = painted;
        }

        Mesh.MarkChanged();
        return gained;
    }
}
