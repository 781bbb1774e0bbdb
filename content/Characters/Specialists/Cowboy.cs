/*
 * Supplies the look, chore component, props and idle motion that the Specialist base class asks
 * for. Equip hangs the lasso on the right hand with a Rotator that spins it, while the hand itself
 * is moved by the Idle clip. The two run separately and stay in step only because both take their
 * pace from TwirlSpeed.
 */
using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>A bow-legged herdsman under a huge hat, who never stops twirling his lasso.</summary>
public sealed class Cowboy : Specialist
{
    /// <summary>
    /// In degrees per second. Equip spins the lasso at this speed and Idle derives its length from
    /// it, so changing the value here keeps hand and rope together.
    /// </summary>
    private const float TwirlSpeed = 520;

    private static readonly Color Leather = Color.Hex(0x9A5A2E);

    protected override (Color Cloth, Color Trim) RugColors => (Palette.Sand, Palette.Teal);

    /// <summary>
    /// The belt is a ring of radius 0.37 flattened by 0.84, so its middle line passes at z 0.31 in
    /// front; the buckle at 0.33 stands just proud of it. Change the two together.
    /// </summary>
    protected override Outfit Outfit => new(Name)
    {
        Shirt = Palette.Blue,
        LongSleeves = Palette.Blue,
        Trousers = Palette.Cream,
        Boots = Leather,
        Gloves = Palette.WoodLight,
        Hair = () => Headwear.Hair(Palette.WoodDark) + Headwear.Moustache(Palette.WoodDark).Scale(1.35f, 1.1f, 1.02f),
        Hat = () => Headwear.Worn(TenGallons().Turn(-10)),
        Trimmings = () => Group(
            Garments.Neckerchief(Palette.Red),
            Extrude(0.03f, Palette.Coin, Star(5, 0.12f, 0.055f)).At(-0.15f, 0.36f, 0.28f),
            Torus(0.37f, 0.05f, Leather, 8).Scale(1, 1.2f, 0.84f).At(y: 0.14f),
            Box(0.18f, 0.13f, 0.06f, Palette.Coin).At(0, 0.14f, 0.33f)),
    };

    /// <summary>
    /// The rope ends where the loop begins: the loop's centre is at x -0.2 and its radius is 0.62,
    /// so its right edge, lowered by the roll of -8, lies near (0.41, 1.24), beside the rope's last
    /// point at (0.4, 1.25).
    /// </summary>
    private static Mesh Lasso => field ??= Group(
        Tube(4, Palette.Straw, (0, -0.2f, 0, 0.035f), (0.04f, 0.7f, 0, 0.035f), (0.4f, 1.25f, 0, 0.035f)),
        Torus(0.62f, 0.05f, Palette.Straw, 12).Turn(roll: -8).At(-0.2f, 1.33f)).ToMesh(skyward: 0.5f);

    public override SpecialPNJ Service(Animator figure) => new CowboyPNJ
    {
        Animator = figure,
        RVPlacement = "CowboyPNJ",
        RVPicto = Sprite.Icon("milk"),
        MinimapPicto = Sprite.Icon("bucket"),
    };

    protected override void Equip(HumanRig rig) =>
        rig.RightHand.AddModel("Lasso", Lasso).Node.Add(new Rotator { Axis = Vector3.UnitY, Speed = TwirlSpeed });

    /// <summary>
    /// The loop lasts four turns of the lasso, 4 * 360 / 520 or about 2.77 seconds, and the right
    /// hand's waves have four cycles, one for each turn. The lag of a quarter between its first and
    /// third coordinates makes the hand circle instead of sliding to and fro.
    /// </summary>
    protected override AnimationClip Idle() => StandingClips.Breathing(4 * 360 / TwirlSpeed)
        .Feet(0.13f, splay: 32)
        .Move(Hips, y: Curve.Wave(0.02f, 4, around: -0.06f))
        .Turn(Head, yaw: Curve.Wave(14), roll: 5)
        .Hand(Side.Left, 0.36f, 0.16f, 0.24f)
        .Hand(Side.Right, Curve.Wave(0.05f, 4, around: 0.74f), 0.78f, Curve.Wave(0.07f, 4, lag: 0.25f, around: 0.1f))
        .Turn(Hand(Side.Right), roll: -14)
        .Blink(0.6f);

    /// <summary>
    /// The posts stand at x -0.7 and 0.7, and the rail reaches 0.2 past each. The saddle is lifted
    /// to the rail's height, 0.95.
    /// </summary>
    protected override Shape BuildLeftCorner() => Group(
        Carpentry.Post(0.2f, 1.15f, Palette.WoodDark).Row(2, x: 1.4f),
        Rod(new Vector3(-0.9f, 0.95f, 0), new Vector3(0.9f, 0.95f, 0), 0.09f, Palette.Wood, 6),
        Saddle().At(y: 0.95f));

    protected override Shape BuildRightCorner() =>
        Churn().At(-0.35f, 0, -0.25f) + Churn().Scale(1.15f).At(0.4f, 0, 0.15f);

    // The brim curls up at the sides, and the crown is dented along its middle.
    private static Shape TenGallons() => Lathe(
            12, Leather, (0.3f, 0), (0.78f, 0.02f), (0.78f, 0.06f), (0.36f, 0.05f), (0.35f, 0.16f), (0.31f, 0.52f),
            (0.18f, 0.58f), (0, 0.47f))
        .Speckle(0.03f)
        .Paint(Palette.Cream, facet => facet.Center.Y is > 0.07f and < 0.16f)
        .Warp(point => point.WithY(point.Y + 0.6f * point.X * point.X * MathF.Abs(point.X)))
        .Scale(1, 1, 0.82f);

    /// <summary>
    /// The origin is where the rail passes through, so the cloth and the stirrup hang to negative y
    /// and the seat rises above.
    /// </summary>
    private static Shape Saddle() => Group(
        Box(0.8f, 0.55f, 0.3f, Palette.Red, bevel: 0.06f).At(y: -0.14f),
        Box(0.6f, 0.3f, 0.42f, Leather, bevel: 0.1f).At(y: 0.08f),
        Box(0.14f, 0.26f, 0.38f, Leather, bevel: 0.05f).At(-0.28f, 0.26f),
        Lathe(5, Palette.WoodDark, (0.05f, 0), (0.04f, 0.16f), (0.09f, 0.2f)).At(0.24f, 0.2f),
        Torus(0.1f, 0.03f, Palette.Coin, 6).Turn(90).At(0, -0.42f, -0.2f));

    /// <summary>
    /// The points at heights 0.3 and 0.42 do not change the radius. They cut out a ring of facets,
    /// centred at 0.36, for the blue band to be painted on; without them the paint would find no
    /// facet of that height.
    /// </summary>
    private static Shape Churn() => Lathe(
            8, Palette.Steel, (0.3f, 0), (0.3f, 0.3f), (0.3f, 0.42f), (0.3f, 0.6f), (0.17f, 0.78f), (0.24f, 0.92f),
            (0, 0.98f))
        .NoUnderside().Paint(Palette.Blue, facet => facet.Center.Y is > 0.3f and < 0.42f);
}
