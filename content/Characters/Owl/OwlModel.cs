/*
 * Models the guide owl from a few meshes and joins them under one node tree that OwlClips
 * animates. Build hangs the head and wings on the body and the eyes on the head, so a movement of
 * the trunk carries the rest. The clips find parts by node name, so both sides take their names
 * from the constants and WingOn. Meshes are made on first use and then shared by later owls.
 */
namespace Tillhaven.Content;

/// <summary>The guide owl: round, tawny and wide-eyed. It stands on the origin and faces +z.</summary>
public static class OwlModel
{
    internal const string Trunk = "Trunk";
    internal const string Head = "Head";
    internal const string Eyes = "Eyes";

    private static readonly Color Tawny = Color.Hex(0xC4834A);
    private static readonly Color Umber = Color.Hex(0x935A33);
    /// <summary>
    /// Height of the eyes above the neck, where the head pivots. HeadMesh is raised by it, while
    /// EyesMesh stays about its own origin and its node is raised instead, so a blink squashes the
    /// eyes about their middle and not towards the neck.
    /// </summary>
    private static readonly Vector3 EyeLevel = new(0, 0.27f, 0);

    private static Mesh BodyMesh => field ??= Group(
        Lathe(9, Tawny, (0.2f, 0.06f), (0.44f, 0.24f), (0.5f, 0.52f), (0.42f, 0.86f)).Speckle(),
        Sphere(0.38f, Palette.Cream, 8, 5).Scale(1, 1.05f, 0.75f).At(0, 0.48f, 0.28f),
        BreastMark().Row(3, x: 0.12f).At(0, 0.55f, 0.54f),
        BreastMark().Row(2, x: 0.12f).At(0, 0.43f, 0.54f),
        Repeat(3, i => Feather(0.45f, 0.13f, Umber).Turn(70, 24 * (i - 1))).At(0, 0.32f, -0.34f),
        Repeat(3, i => Cone(0.055f, 0.22f, Palette.Orange, 4).Turn(92, 32 * (i - 1))).At(0.17f, 0.05f, 0.16f).MirrorX())
        .ToMesh();

    private static Mesh HeadMesh => field ??= Group(
        Sphere(0.5f, Tawny, 10, 5).Scale(1.1f, 0.8f, 0.95f).Speckle(),
        OnEye(Lathe(9, Palette.Cream, (0.27f, -0.14f), (0.25f, 0.02f))),
        Tube(5, Umber, (0.27f, 0.22f, 0.1f, 0.17f), (0.39f, 0.42f, 0.1f, 0.1f), (0.52f, 0.55f, 0.08f, 0)).MirrorX(),
        Tube(4, Palette.Orange, (0, -0.02f, 0.44f, 0.09f), (0, -0.08f, 0.58f, 0.06f), (0, -0.22f, 0.58f, 0)))
        .At(EyeLevel).ToMesh();

    /// <summary>
    /// The discs are modelled looking up, 0.006 apart, so that they do not share a plane. The
    /// lowest, at 0.026, also clears the top of the pale eye ring in HeadMesh, at 0.02.
    /// </summary>
    private static Mesh EyesMesh => field ??= OnEye(Group(
        Disc(0.17f, Palette.Coin, 10).At(y: 0.026f),
        Disc(0.13f, Palette.Ink, 10).At(y: 0.032f),
        Disc(0.04f, Palette.White, 5).At(0.04f, 0.038f, -0.05f))).ToMesh();

    /// <summary>
    /// Feathers of length 0.72, 0.64 and 0.56 fan out at -8, 12 and 32 degrees. The small step in x
    /// keeps them from lying in one plane.
    /// </summary>
    private static Shape Wing =>
        Repeat(3, i => Feather(0.72f - 0.08f * i, 0.2f, i == 0 ? Umber : Umber.Shade(1 + 0.12f * i))
            .Turn(yaw: 90).Turn(pitch: 20 * i - 8).At(x: 0.012f * i));

    private static Mesh RightWing => field ??= Wing.ToMesh();

    /// <summary>
    /// Mirrored about the wing's own root, so the node can be placed at the opposite shoulder.
    /// </summary>
    private static Mesh LeftWing => field ??= Wing.Scale(-1, 1, 1).ToMesh();

    /// <summary>An owl with the states "Idle C" and "Swim/Fly".</summary>
    public static Animator Build()
    {
        var root = new Node("Rig");
        var body = root.AddModel(Trunk, BodyMesh).Node;
        var head = body.AddModel(Head, HeadMesh, new Vector3(0, 0.78f, 0.02f)).Node;
        head.LocalAngles = new Vector3(-18, 0, 0);
        head.AddModel(Eyes, EyesMesh, EyeLevel).CastsShadows = false;
        body.AddModel(WingOn(Side.Left), LeftWing, new Vector3(-0.44f, 0.8f, 0.04f));
        body.AddModel(WingOn(Side.Right), RightWing, new Vector3(0.44f, 0.8f, 0.04f));
        // Returns the Animator and not the root node that holds it.
        return root.Add(new Animator(OwlClips.Set));
    }

    /// <summary>
    /// Gives "LeftWing" or "RightWing" from the enum's member name, so renaming a member renames
    /// the node as well.
    /// </summary>
    internal static string WingOn(Side side) => $"{side}Wing";

    /// <summary>Hangs down from the origin, flat in x and y.</summary>
    private static Shape Feather(float length, float halfWidth, Color color) =>
        Lathe(4, color, (0, -length), (halfWidth, -length * 0.62f), (halfWidth * 0.5f, 0.04f))
            .Turn(yaw: 45).Scale(1, 1, 0.35f);

    /// <summary>
    /// The fourth point, (0, 0), notches the top edge and makes a chevron. The half turn makes it
    /// face forward, towards +z.
    /// </summary>
    private static Shape BreastMark() =>
        Cutout(Tawny, (-0.05f, 0.03f), (0, -0.04f), (0.05f, 0.03f), (0, 0)).Turn(yaw: 180);

    /// <summary>Stands something that looks up on both sides of the face.</summary>
    private static Shape OnEye(Shape shape) => shape.Turn(90, 16).At(0.23f, 0, 0.43f).MirrorX();
}
