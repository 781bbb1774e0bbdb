/*
 * An immutable triangle whose corner order decides which way it faces; Flipped, Moved and Painted
 * each return a new one.
 */
namespace Tillhaven.Content;

/// <summary>One flat triangle of a <see cref="Shape"/>, with a colour at each corner.</summary>
public readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Color ColorA, Color ColorB, Color ColorC)
{
    private const float SmallestArea = 1e-14f;

    public Facet(Vector3 a, Vector3 b, Vector3 c, Color color)
        : this(a, b, c, color, color, color)
    {
    }

    public Vector3 Center => (A + B + C) / 3;

    /// <summary>
    /// Holds NaN when the corners lie on one line, as the cross product is then zero.
    /// </summary>
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > SmallestArea;

    /// <summary>
    /// The colours swap along with B and C, so each stays at its own corner.
    /// </summary>
    public Facet Flipped() => new(A, C, B, ColorA, ColorC, ColorB);

    public Facet Moved(Func<Vector3, Vector3> move) => this with { A = move(A), B = move(B), C = move(C) };

    public Facet Painted(Func<Vector3, Color, Color> paint) =>
        this with { ColorA = paint(A, ColorA), ColorB = paint(B, ColorB), ColorC = paint(C, ColorC) };
}
