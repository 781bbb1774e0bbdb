namespace Tillhaven.Game;

/// <summary>Marks a prop that sways when somebody brushes past its capsule.</summary>
public sealed class StuffMover : Component
{
    /// <inheritdoc cref="CropMover.mult"/>
    public float mult { get; init; } = 50;

    /// <summary>
    /// Hangs the prop, once it stands in its place, under a pivot and a trigger. Returns the trigger.
    /// </summary>
    public Node Init()
    {
        var (capsule, scale) = (Node.Require<CapsuleCollider>(), Node.LocalScale);
        var root = new Node($"{Node.Name}_root") { Layer = Layers.CropMove, LocalPosition = Node.LocalPosition };
        var pivot = root.AddChild($"{Node.Name}_rotated_root");
        root.Add(new CropMover { VisualRoot = pivot, mult = mult });
        root.Add(new CapsuleCollider
        {
            Direction = capsule.Direction,
            Radius = capsule.Radius * scale.X,
            Height = capsule.Height * scale.X,
            Center = capsule.Center * scale,
            IsTrigger = true,
        });
        capsule.IsEnabled = false;

        (Node.Parent ?? Scenes.Root).AddChild(root);
        Node.SetParent(pivot);
        root.Position = root.Position.WithY(0);
        return root;
    }
}
