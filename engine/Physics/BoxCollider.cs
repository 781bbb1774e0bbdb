namespace Tillhaven.Engine;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override void AddShapes(List<Shape> shapes) =>
        shapes.Add(Shape.Box(Node.PointToWorld(Center), Size * Node.WorldScale / 2, Node.Rotation));
}
