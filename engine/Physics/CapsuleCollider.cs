/*
 * Describes a capsule in its node's space and rebuilds it as one world shape on the next read
 * after a setter, through Reshape, marks it stale.
 */
namespace Tillhaven.Engine;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The local axis that it lies along.</summary>
    public Vector3 Direction { get; set => Reshape(ref field, value); } = Vector3.UnitY;

    private protected override void AddShapes(List<Shape> shapes)
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var along = scale * Vector3.Abs(Direction);
        // For a unit axis this zeroes the axis's own scale, so stretching lengthwise never
        // thickens it: scale (2, 3, 2) along y leaves (2, 0, 2).
        var across = scale - along;
        float radius = Radius * Math.Max(across.X, Math.Max(across.Y, across.Z));
        // Height includes both caps, so the radius comes off each half; at zero the capsule
        // becomes a sphere.
        var toEnd = Node.DirectionToWorld(Direction) * Math.Max(0, Height * along.Length() / 2 - radius);
        var center = Node.PointToWorld(Center);
        shapes.Add(Shape.Capsule(center - toEnd, center + toEnd, radius));
    }
}
