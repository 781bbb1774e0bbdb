/*
 * Builds a barn's meshes from wall and roof colours, and the nodes that show them. Hall makes the
 * body of both sizes from the height of its eaves; Big adds a cupola and a silo. Each mesh is made
 * on first use and kept by the instance, so other colours need another instance. Build hangs doors
 * and sacks on their own nodes, so they can move without a new mesh.
 */
namespace Tillhaven.Content;

/// <summary>The barn in its two sizes. Both have the same doorway, facing -z, so they share doors and bags.</summary>
public sealed class BarnModels(Color walls, Color roof)
{
    private const float Depth = 3.2f;
    private const float Front = -Depth / 2;
    private const float HalfWidth = 1.8f;
    private const float DoorWidth = 0.95f;
    private const float DoorHeight = 1.85f;

    public Mesh Normal => field ??= Hall(eaves: 1.95f).ToMesh();

    public Mesh Big => field ??= Group(
        Hall(eaves: 2.6f),
        Cupola().At(y: 4.3f),
        Silo().At(2.05f, 0, 0.95f)).ToMesh();

    /// <summary>The ground that the walls cover.</summary>
    public static Vector2 Footprint { get; } = new(HalfWidth * 2, Depth);

    /// <summary>Where the sacks of a filling barn stand, in the order they appear.</summary>
    private static IReadOnlyList<Vector3> BagSpots { get; } =
    [
        new(-1.5f, 0, -2.05f), new(1.5f, 0, -2.05f), new(-2.15f, 0, -1.85f), new(2.15f, 0, -1.85f),
        new(-2.2f, 0, -1.15f), new(2.2f, 0, -1.15f), new(-1.95f, 0, -2.5f), new(1.95f, 0, -2.5f),
    ];

    /// <summary>
    /// Shifted so that the hinge edge lies by the node's y axis: the leaf is 0.93 wide and spans x
    /// 0.01 to 0.94.
    /// </summary>
    private Mesh Door => field ??= Carpentry.CrossedDoor(DoorWidth - 0.02f, DoorHeight, walls.Shade(0.85f))
        .At(DoorWidth / 2, DoorHeight / 2).ToMesh();

    /// <summary>
    /// A full barn: "Hall" shows the mesh and holds "LeftDoor" and "RightDoor", which open by turning about y, and
    /// "Bags" holds a "Bag" for each spot.
    /// </summary>
    public Node Build()
    {
        var barn = new Node("BarnModel");
        var hall = barn.AddModel("Hall", Normal).Node;
        hall.AddModel("LeftDoor", Door, new Vector3(-DoorWidth, 0, Front - 0.08f));
        // Half a turn about the hinge at x 0.95 makes the same mesh reach back to 0.01, beside the
        // left leaf.
        hall.AddModel("RightDoor", Door, new Vector3(DoorWidth, 0, Front - 0.08f)).Node.LocalAngles = new(0, 180, 0);
        var bags = barn.AddChild("Bags");
        foreach (var spot in BagSpots)
            bags.AddModel("Bag", ItemModels.Sack, spot).Node.LocalAngles = new Vector3(0, Noise.At(spot) * 180, 0);
        return barn;
    }

    private Shape Hall(float eaves)
    {
        float knee = eaves + 1.2f, ridge = eaves + 1.85f;
        const float kneeX = 1.2f;
        // The extrusion loses its floor and slopes, since Roof covers the top. Grooves, doorway
        // and beam lie 0.01, 0.02 and 0.03 before the front, so that they don't share a plane and
        // flicker. Windows are placed before turning, because Turn works about the origin: z -1.8
        // becomes x -1.8, on the side wall.
        return Group(
            Extrude(
                Depth, walls, (-HalfWidth, 0), (HalfWidth, 0), (HalfWidth, eaves), (kneeX, knee), (0, ridge),
                (-kneeX, knee), (-HalfWidth, eaves)).Without(face => MathF.Abs(face.Normal.Y) > 0.1f).Grounded(0.88f),
            Panel(0.035f, eaves, walls.Shade(0.76f)).Row(9, x: 0.38f).At(0, eaves / 2, Front - 0.01f),
            Block(0.2f, eaves, 0.2f, Palette.White).At(HalfWidth - 0.06f, 0, Front + 0.06f).MirrorX().MirrorZ(),
            Box(HalfWidth * 2, 0.15f, 0.12f, Palette.White).At(0, eaves, Front - 0.03f),
            Panel(DoorWidth * 2, DoorHeight, Palette.Ink).At(0, DoorHeight / 2, Front - 0.02f),
            Block(2.3f, 0.07f, 0.6f, Palette.Stone).At(z: Front - 0.25f),
            Hayloft().At(0, eaves + 0.72f, Front - 0.02f),
            Carpentry.Window(0.6f, 0.55f, Palette.White).Row(2, x: 1.4f)
                .At(0, 1.1f, -HalfWidth).Turn(yaw: 90).MirrorX(),
            Carpentry.Roof(
                Depth + 0.3f, roof, (HalfWidth + 0.2f, eaves - 0.2f), (kneeX + 0.05f, knee), (0, ridge + 0.07f)));
    }

    private static Shape Hayloft() => Group(
        Box(0.98f, 0.9f, 0.1f, Palette.White),
        Panel(0.74f, 0.66f, Palette.Ink).At(z: -0.06f),
        Block(0.56f, 0.3f, 0.3f, Palette.Straw).At(0, -0.33f, -0.06f),
        Block(0.05f, 0.31f, 0.32f, Palette.WoodDark).Row(2, x: 0.26f).At(0, -0.33f, -0.06f));

    /// <summary>
    /// Big sets this at 4.3, below its ridge of 4.45, so the roof hides the missing bottom.
    /// </summary>
    private Shape Cupola() => Group(
        Block(0.7f, 0.75f, 0.7f, Palette.White),
        Panel(0.36f, 0.3f, Palette.Ink).At(0, 0.5f, -0.36f).Ring(4),
        Cone(0.72f, 0.5f, walls, 4).At(y: 0.75f),
        Spike(0.04f, 0.6f, Palette.Coin).At(y: 1.2f),
        Extrude(0.04f, Palette.Coin, (-0.35f, 0.1f), (-0.35f, -0.1f), (0.1f, -0.02f), (0.1f, -0.12f), (0.35f, 0),
            (0.1f, 0.12f), (0.1f, 0.02f)).At(y: 1.52f));

    /// <summary>
    /// Four open bands of 0.95 reach 3.8, where the dome starts. Fading each before raising it
    /// repeats the blend in every band.
    /// </summary>
    private Shape Silo() => Group(
        Repeat(4, i => Skin(Palette.Cream.Shade(0.85f), Circle(10, 0.8f), Circle(10, 0.78f, 0.95f))
            .FadeUp(Palette.White).At(y: i * 0.95f)),
        Dome(0.88f, walls, 10).NoUnderside().Speckle().At(y: 3.8f));
}
