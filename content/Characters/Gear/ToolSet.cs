/*
 * Models the scythe, the watering can and the seed bag as one matching set that differs from other
 * sets in colour and size. The Build methods shape each tool at unit size around the hand, and the
 * constructor scales them, tilts the scythe and makes the meshes. Plain and Golden are built on
 * first use and then shared, whereas Painted builds new meshes on every call, so its result is
 * worth keeping.
 */
namespace Tillhaven.Content;

/// <summary>
/// The three field tools in one finish. Each has its origin where the hand holds it, and points along +z.
/// </summary>
public sealed class ToolSet
{
    // A golden scythe reaps whatever its bounds touch, so the blade must come down to the soil.
    private const float HangingPitch = 9;
    private const float PlainSize = 1.1f;

    private static readonly Color Gold = Color.Hex(0xFFCF33);
    private static readonly Color PaleGold = Color.Hex(0xFFF0A0);
    private static readonly Color DeepGold = Color.Hex(0xF29A1F);
    /// <summary>
    /// At unit size. BuildCan ends its spout here and the constructor scales both alike, so the
    /// water keeps leaving from the mesh's mouth.
    /// </summary>
    private static readonly Vector3 PlainSpout = new(0, -0.08f, 0.66f);

    private ToolSet(float size, Shape scythe, Shape can, Shape bag)
    {
        // Size counts twice for the scythe: 1.21 for the plain one, but 1.90 for the golden, whose
        // reach matters most. The tilt then lowers the shaft's far end by about 0.19 and 0.30.
        Scythe = scythe.Scale(size * size).Turn(HangingPitch).ToMesh();
        WateringCan = can.Scale(size).ToMesh();
        SeedBag = bag.Scale(size).ToMesh();
        // For the golden can this gives (0, -0.11, 0.91).
        Spout = PlainSpout * size;
    }

    public static ToolSet Plain => field ??= new ToolSet(
        PlainSize,
        BuildScythe(Palette.Wood, Palette.Steel, Palette.White),
        BuildCan(Color.Hex(0x3DB8C9), Palette.Steel),
        BuildBag(Palette.Burlap, Palette.LeafDark));

    public static ToolSet Golden => field ??= new ToolSet(
        1.38f, BuildScythe(DeepGold, Gold, PaleGold), BuildCan(Gold, PaleGold), BuildBag(Gold, Palette.Red));

    public Mesh Scythe { get; }

    public Mesh WateringCan { get; }

    public Mesh SeedBag { get; }

    /// <summary>Where the water leaves the can.</summary>
    public Vector3 Spout { get; }

    /// <summary>The plain tools in the colour of an outfit.</summary>
    public static ToolSet Painted(Color paint) => new(
        PlainSize,
        BuildScythe(paint, Palette.Steel, Palette.White),
        BuildCan(paint, Palette.Cream),
        BuildBag(Color.Lerp(Palette.Cream, paint, 0.45f), paint));

    private static Shape BuildScythe(Color shaft, Color steel, Color edge)
    {
        // The blade is drawn upright in x and y, and the pitch of 90 below lays it flat at the end
        // of the shaft.
        var back = Extrude(0.045f, steel, (0.08f, -0.06f), (0.08f, 0.16f), (-0.28f, 0.2f), (-0.62f, 0.08f),
            (-0.92f, -0.24f), (-0.56f, -0.03f), (-0.26f, 0.03f));
        // Shares three points with the back, from (-0.26, 0.03) to the tip at (-0.92, -0.24). Move
        // them in both lists, or a gap opens between the two.
        var cuttingEdge = Cutout(edge, (0, -0.04f), (-0.26f, 0.03f), (-0.56f, -0.03f), (-0.92f, -0.24f),
            (-0.54f, -0.12f), (-0.26f, -0.08f)).TwoSided();
        return Group(
            Tube(5, shaft, (0, 0, -0.34f, 0.045f), (0, 0, 0.45f, 0.045f), (0.05f, 0, 1.02f, 0.04f)),
            Rod(new Vector3(0.045f, 0, 0.86f), new Vector3(0.052f, 0, 1), 0.068f, Palette.Red, 5),
            (back + cuttingEdge).Turn(90).At(z: 1.02f));
    }

    /// <summary>
    /// The handle passes through the hand near the origin and the body hangs below it. The trim
    /// falls on the ring between the profile heights -0.42 and -0.32, so it moves with those
    /// points. Only the flat top counts as water, as the sloping shoulder's normal reaches just
    /// 0.89 in y.
    /// </summary>
    private static Shape BuildCan(Color paint, Color trim) => Group(
        Lathe(8, paint, (0.24f, -0.52f), (0.235f, -0.42f), (0.22f, -0.32f), (0.2f, -0.17f), (0.14f, -0.14f))
            .Paint(trim, facet => facet.Center.Y is > -0.42f and < -0.32f)
            .Paint(Palette.DeepWater, facet => facet.Normal.Y > 0.99f).At(z: 0.05f),
        Tube(4, trim, (0, -0.17f, 0.22f, 0.03f), (0, 0, 0.08f, 0.03f), (0, -0.04f, -0.2f, 0.03f),
            (0, -0.4f, -0.19f, 0.03f)),
        Tube(5, paint, (0, -0.44f, 0.22f, 0.07f), (0, -0.16f, 0.56f, 0.04f)),
        Tube(6, trim, (0, -0.17f, 0.55f, 0.04f), (PlainSpout.X, PlainSpout.Y, PlainSpout.Z, 0.12f)));

    /// <summary>
    /// The grain is a flattened dome about 0.1 high, set just under the rim at 0.26 so that it
    /// heaps above the cloth.
    /// </summary>
    private static Shape BuildBag(Color cloth, Color badge) => Group(
        Lathe(7, cloth, (0.14f, -0.2f), (0.25f, -0.08f), (0.24f, 0.08f), (0.18f, 0.18f), (0.24f, 0.26f)).Speckle(),
        Dome(0.19f, Palette.Grain, 6, 2).Scale(1, 0.55f, 1).At(y: 0.25f).Speckle(0.12f),
        Cutout(badge, (0, -0.08f), (0.07f, 0.01f), (0, 0.09f), (-0.07f, 0.01f)).Turn(yaw: 180).At(z: 0.23f));
}
