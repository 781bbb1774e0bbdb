/*
 * Gives the collider a single world-space shape, a capsule whose two ends coincide.
 */
namespace Tillhaven.Engine;

/// <summary>A sphere that grows with its node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void AddShapes(List<Shape> shapes)
    {
        var center = Node.PointToWorld(Center);
        // Mirrored axes count by size: a scale of (1, -3, 2) turns radius 0.5 into 1.5.
        var scale = Vector3.Abs(Node.WorldScale);
        shapes.Add(Shape.Capsule(center, center, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z))));
    }
}
