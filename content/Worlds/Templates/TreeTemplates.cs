/*
 * Turns a node into a fruit tree by adding a trigger, a solid trunk, the fruit's model and the
 * Tree component that works them. The model hangs under Sway, which hangs under the obstacle, so
 * swaying moves what is seen and leaves both colliders still.
 */
namespace Tillhaven.Content;

/// <summary>Makes a working fruit tree of its model.</summary>
public static class TreeTemplates
{
    private const float Reach = 0.7f;
    private const float SignHeight = 4.65f;

    private static readonly Vector3 TrunkSize = new(0.5f, 2, 0.5f);

    /// <summary>Adds the tree that bears <paramref name="fruit"/> to a node on the detection layer.</summary>
    public static Tree AddTo(Node node, CropData fruit)
    {
        node.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        // Half the height as centre stands the box on the ground, from 0 to 2. It needs a node of
        // its own because its layer differs from the trigger's.
        var obstacle = node.AddChild(new Node("Obstacle") { Layer = Layers.GroundProp })
            .Add(new BoxCollider { Center = Vector3.UnitY * TrunkSize.Y / 2, Size = TrunkSize });
        var sway = obstacle.Node.AddChild("Sway");
        var model = sway.AddChild(TreeModels.Named(fruit.cropName).Build());
        // The model must have Crown and Trunk parts with renderers. Each direct child of Crown is
        // later taken as a fruit, so nothing else may hang there.
        var crown = model.Require("Crown").Require<MeshRenderer>();
        var trunk = model.Require("Trunk").Require<MeshRenderer>();
        node.Add(new SeeThrough { Hider = crown, IsRound = true, Faded = [crown, trunk] });

        return node.Add(new Tree
        {
            Data = fruit,
            TreeSprite = Sprite.Icon($"tree_{fruit.cropName.ToLowerInvariant()}"),
            TreeEmptySprite = Sprite.Icon("tree"),
            TreeRoot = model,
            SwayRoot = sway,
            SignRoot = node.AddChild("SignRoot", Vector3.UnitY * SignHeight),
            Fruits = [.. model.Require("Crown").Children],
            MiniGame = MiniGameTemplates.Tree,
            ShakeRandomness = 25,
            ResetFruitRotWhenDrop = true,
            RandomBounceDirection = true,
        });
    }
}
