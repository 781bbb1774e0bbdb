/*
 * Supplies the look, chore component, props and idle motion that the Specialist base class asks
 * for. The base builds a body from Outfit, calls Equip to hang the sacks and the pitchfork on the
 * rig, and then adds an Animator that plays Idle. The clip finds the sacks by node name, so Equip
 * and Idle have to agree on it.
 */
using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>A broad, red-bearded porter with a pitchfork, under a load of sacks twice as wide as he is.</summary>
public sealed class BarnMan : Specialist
{
    /// <summary>
    /// Names the node that Equip adds and Idle moves. In the clip the hips dip lowest at 0.64 of
    /// the loop and spring up by 0.71; the load leaves its place at 0.66 and peaks at 0.73, so it
    /// looks thrown by the hips. Shift both tracks together.
    /// </summary>
    private const string Load = "Load";

    private static readonly Color Ginger = Color.Hex(0xD9702B);

    protected override (Color Cloth, Color Trim) RugColors => (Palette.Straw, Palette.Wood);

    /// <summary>
    /// Creates a new Outfit at each read, but the base reads it once, when it first needs the body.
    /// </summary>
    protected override Outfit Outfit => new(Name)
    {
        Shirt = Palette.White,
        Trousers = Color.Hex(0xB8392E),
        Gloves = Palette.WoodDark,
        Girth = 1.3f,
        Hair = () => Headwear.Hair(Ginger) + Headwear.Moustache(Ginger.Shade(1.15f)) + Beard(),
        Hat = () => Headwear.Worn(
            Dome(0.4f, Palette.Blue, 8, 3) + Torus(0.39f, 0.07f, Palette.Cream, 8)
            + Blob(0.13f, Palette.Cream).At(y: 0.46f)),
        Suit = Garments.Dungarees,
        Trimmings = Garments.DungareeButtons,
    };

    /// <summary>
    /// Three bales, shorter toward the top. A bale is 0.31 in radius, so raising the heap by 0.3
    /// puts its underside about level with the node's origin.
    /// </summary>
    private static Mesh Sacks => field ??= Group(
        Bale(1.05f, Palette.Burlap),
        Bale(0.85f, Palette.Straw).Turn(yaw: 8).At(y: 0.5f),
        Bale(0.6f, Palette.Burlap).Turn(yaw: -10).At(y: 0.98f)).At(y: 0.3f).ToMesh();

    /// <summary>
    /// The origin is the middle of the shaft, which runs from -0.95 to 0.95, so the hand holds it
    /// there and the crossbar sits at its upper end.
    /// </summary>
    private static Mesh Pitchfork => field ??= Group(
        Cylinder(0.045f, 1.9f, Palette.Wood, 5).At(y: -0.95f),
        Box(0.5f, 0.08f, 0.08f, Palette.Steel).At(y: 0.95f),
        Cone(0.06f, 0.55f, Palette.Steel, 4).Row(3, x: 0.21f).At(y: 0.97f)).ToMesh();

    public override SpecialPNJ Service(Animator figure) => new BarnPNJ
    {
        Animator = figure,
        RVPlacement = "BarnPNJ",
        RVPicto = Sprite.Icon("barn"),
        MinimapPicto = Sprite.Icon("barn"),
    };

    protected override void Equip(HumanRig rig)
    {
        rig.Chest.AddModel(Load, Sacks, new Vector3(0, 0.35f, -0.72f));
        rig.RightHand.AddModel("Pitchfork", Pitchfork);
    }

    /// <summary>Sways under the load, and now and then hitches it up.</summary>
    protected override AnimationClip Idle() => StandingClips.Breathing(4)
        .Feet(0.1f, splay: 22)
        .Move(Hips, y: [(0.55f, -0.02f), (0.64f, -0.16f), (0.71f, 0.03f), (0.79f, -0.08f), (0.86f, -0.02f)])
        .Move(Load, y: [(0.66f, 0), (0.73f, 0.28f), (0.79f, -0.04f), (0.84f, 0)])
        .Turn(Load, roll: Curve.Wave(4, cycles: 2))
        .Turn(Head, yaw: [(0.05f, 0), (0.14f, 20), (0.28f, 20), (0.38f, -16), (0.5f, -16), (0.58f, 0)])
        .Hand(Side.Left, 0.34f, 0.42f, 0.42f)
        .Hand(Side.Right, 0.76f, 0.3f, 0.26f)
        .Blink(0.33f);

    protected override Shape BuildLeftCorner() => Group(
        FarmProps.Crate().Turn(yaw: 6).At(-0.4f, 0, 0.2f),
        FarmProps.Crate().Scale(0.8f).Turn(yaw: -14).At(-0.4f, 0.8f, 0.2f),
        ItemModels.OpenSack(Palette.Grain).Scale(1.3f).At(0.45f, 0, -0.3f));

    protected override Shape BuildRightCorner() => Group(
        FarmProps.HayBale().At(0.1f, 0, 0.4f),
        FarmProps.Sacks().At(0, 0, -0.4f));

    private static Shape Beard() => Sphere(0.34f, Ginger, 7, 4).Scale(1.1f, 0.8f, 0.75f).Jitter(0.02f).Speckle(0.07f)
        .At(0, -0.36f, 0.22f);

    /// <summary>
    /// Turns a profile of (radius, height) pairs about y: a flared end, a tied neck 0.12 in from
    /// it, then the full belly. halfLength must exceed 0.34, or the points at 0.28 from the ends
    /// would pass those at 0.06 from the middle. The red band is painted before the roll lays the
    /// bale on its side, while its length still runs along y.
    /// </summary>
    private static Shape Bale(float halfLength, Color cloth) => Lathe(
            7, cloth, (0.14f, -halfLength), (0.06f, 0.12f - halfLength), (0.29f, 0.28f - halfLength), (0.31f, -0.06f),
            (0.31f, 0.06f), (0.29f, halfLength - 0.28f), (0.06f, halfLength - 0.12f), (0.14f, halfLength))
        .Speckle().Paint(Palette.Red, facet => MathF.Abs(facet.Center.Y) < 0.06f).Turn(roll: 90);
}
