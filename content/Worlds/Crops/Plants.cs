namespace Tillhaven.Content;

/// <summary>The ways in which plants come up.</summary>
public static class Plants
{
    private const float ShootSeconds = 0.22f;
    private const float SettleSeconds = 0.5f;

    private static readonly Vector3 Seedling = new(0.55f, 0.3f, 0.55f);
    private static readonly Vector3 Stretched = new(0.85f, 1.25f, 0.85f);
    private static readonly Color Unripe = Color.Hex(0x8FE070);

    /// <summary>The template of one stage of a crop, which grows in the given way.</summary>
    public static Template Stage(string name, Func<Mesh> mesh, Func<MeshRenderer, Grower> growth) => new(name, () =>
    {
        var node = new Node(name);
        return node.Add(growth(node.AddModel("Model", mesh()))).Node;
    });

    /// <summary>As <see cref="Stage"/>, for a plant that is tall enough to lean away from those who pass.</summary>
    public static Template SwayingStage(string name, Func<Mesh> mesh, Func<MeshRenderer, Grower> growth)
    {
        var plant = Stage(name, mesh, growth);
        return new Template(name, () =>
        {
            var node = AddTouch(new Node(name));
            var pivot = node.AddChild("Sway");
            pivot.AddChild(plant.Build());
            return node.Add(new CropMover { VisualRoot = pivot, mult = 60 }).Node;
        });
    }

    /// <summary>Gives something that sways the trigger by which it feels a passer-by.</summary>
    public static Node AddTouch(Node node)
    {
        node.Layer = Layers.CropMove;
        return node.Add(
            new CapsuleCollider { Center = Vector3.UnitY * 0.6f, Radius = 0.4f, Height = 1.2f, IsTrigger = true })
            .Node;
    }

    public static Grower Sprouting(MeshRenderer model) => Paced(new Grower { VisualRoot = model.Node }, Vector3.Zero);

    public static Grower Upright(MeshRenderer model) => Paced(new Grower { VisualRoot = model.Node });

    public static Grower Leaning(MeshRenderer model) => Paced(new PineappleGrower { VisualRoot = model.Node });

    public static Grower FacingCamera(MeshRenderer model)
    {
        // The grower turns +z toward the camera, and models face -z.
        var pivot = model.Node.Parent ?? model.Node;
        model.Node.LocalRotation = Rotations.FromYaw(180);
        return Paced(new Grower { VisualRoot = pivot, ResetGlobalRotation = true });
    }

    public static Grower InRows(MeshRenderer model) =>
        Paced(new GrapeGrower { VisualRoot = model.Node, MinMaxRange = 6 });

    public static Grower Ripening(MeshRenderer model) => Paced(
        new WheatGrower { VisualRoot = model.Node, Renderer = model, BaseColor = Unripe, GrownColor = Color.White });

    public static Grower Swelling(MeshRenderer model) =>
        Paced(new PumpkinGrower { VisualRoot = model.Node, MinEndScale = new(0.85f), MaxEndScale = new(1.2f) });

    // A grown plant starts at the size of the sprout that it replaces, so the cell is never bare in between.
    private static Grower Paced(Grower grower, Vector3? startScale = null)
    {
        grower.FromZero = false;
        grower.StartScale = startScale ?? Seedling;
        grower.MiddleScale = Stretched;
        (grower.StartPhaseTime, grower.StartPhaseEase) = (ShootSeconds, Ease.OutQuad);
        (grower.EndPhaseTime, grower.EndPhaseEase) = (SettleSeconds, Ease.OutElastic);
        return grower;
    }
}
