/*
 * Supplies the look, chore component, props and idle motion that the Specialist base class asks
 * for. Equip puts a cane in the left hand and a coin over the right one. The coin spins by its own
 * Rotator, while the Idle clip moves the body and the hand that carries it. The shapes at the end
 * are built from simple solids for the outfit and the two corners.
 */
using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>A stout tycoon in a top hat and a cape, who spins a great coin on one finger.</summary>
public sealed class SuperMerchant : Specialist
{
    /// <summary>
    /// In degrees per second. Idle does not depend on it, unlike a motion that has to follow the
    /// spin, so it can be changed alone.
    /// </summary>
    private const float CoinSpeed = 260;

    private static readonly Color Velvet = Color.Hex(0x6B36A8);

    protected override (Color Cloth, Color Trim) RugColors => (Palette.Red, Palette.Coin);

    /// <summary>
    /// The monocle, a thin coin-coloured ring turned upright, is part of Hair and not of Trimmings.
    /// </summary>
    protected override Outfit Outfit => new(Name)
    {
        Shirt = Palette.Coin,
        LongSleeves = Palette.Coin,
        Trousers = Velvet,
        Boots = Palette.Ink,
        Gloves = Palette.White,
        Girth = 1.25f,
        Hair = () => Headwear.Hair(Palette.Ink) + Headwear.Moustache(Palette.Ink)
            + Face.Widen(Face.Put(Torus(0.11f, 0.022f, Palette.Coin, 8).Turn(90), 23, 0)),
        Hat = () => Headwear.Worn(TopHat()),
        Trimmings = () => Garments.BowTie(Palette.Red) + Cape()
            + Blob(0.04f, Velvet).Row(2, y: 0.15f).At(0, 0.3f, 0.28f),
    };

    /// <summary>
    /// The stick runs from -0.9 to 0.05, and the knob of radius 0.13 sits at 0.18 so that it just
    /// rests on the top. The hand, at the origin, holds it right below the knob.
    /// </summary>
    private static Mesh Cane => field ??=
        (Cylinder(0.04f, 0.95f, Palette.Ink, 5).At(y: -0.9f) + Blob(0.13f, Palette.Gem).At(y: 0.18f)).ToMesh();

    public override SpecialPNJ Service(Animator figure) => new SuperMerchandPNJ
    {
        Animator = figure,
        RVPlacement = "SuperMerchandPNJ",
        RVPicto = Sprite.Icon("coins"),
        MinimapPicto = Sprite.Icon("coins"),
    };

    protected override void Equip(HumanRig rig)
    {
        rig.LeftHand.AddModel("Cane", Cane);
        // The offset lifts the coin clear of the hand, and the Rotator turns it about its own
        // upright axis.
        var coin = rig.RightHand.AddModel("Coin", ItemModels.Coin, new Vector3(0.1f, 0.52f, 0.05f)).Node;
        coin.LocalScale = new Vector3(1.2f);
        coin.Add(new Rotator { Axis = Vector3.UnitY, Speed = CoinSpeed });
    }

    /// <summary>Rocks on his heels, and admires the coin.</summary>
    protected override AnimationClip Idle() => StandingClips.Breathing(4)
        .Feet(0.03f, splay: 28)
        .Turn(Figure, pitch: Curve.Wave(3, cycles: 2, around: -2))
        .Turn(Head, yaw: [(0.1f, 0), (0.22f, 32), (0.5f, 32), (0.62f, 0)], roll: Curve.Wave(3, cycles: 2))
        .Hand(Side.Left, 0.72f, 0.24f, 0.28f)
        .Hand(Side.Right, 0.76f, Curve.Wave(0.05f, 2, around: 0.55f), 0.26f)
        .Blink(0.7f);

    protected override Shape BuildLeftCorner() => Chest().Turn(yaw: -14);

    protected override Shape BuildRightCorner() =>
        Group(Coins(7).At(-0.2f, 0, 0.3f), Coins(4).At(0.4f, 0, -0.05f), Coins(2).At(-0.2f, 0, -0.4f));

    /// <summary>
    /// The band takes the facets between heights 0.06 and 0.24, whose centre is 0.15. The limits of
    /// 0.08 and 0.24 leave out the brim below and the crown above, centred near 0.55.
    /// </summary>
    private static Shape TopHat() => Lathe(
            10, Velvet, (0.3f, 0), (0.52f, 0.04f), (0.52f, 0.07f), (0.31f, 0.06f), (0.315f, 0.24f), (0.4f, 0.85f))
        .Paint(Palette.Coin, facet => facet.Center.Y is > 0.08f and < 0.24f);

    /// <summary>
    /// The skin is a closed tube through three rings; dropping the facets in front leaves only the
    /// back, and TwoSided keeps its inner face visible. The collar loses its front facets in the
    /// same way, to open at the throat.
    /// </summary>
    private static Shape Cape() => Group(
        Skin(Velvet, Circle(10, 0.62f, -0.5f), Circle(10, 0.44f, 0.3f), Circle(10, 0.28f, 0.64f))
            .Without(facet => facet.Center.Z > -0.02f).TwoSided().Scale(1, 1, 0.8f),
        Torus(0.25f, 0.09f, Palette.White, 8).Without(facet => facet.Center.Z > 0.15f).At(y: 0.63f));

    /// <summary>
    /// The two metal bands are slightly taller and deeper than the box, so they stand out from its
    /// faces. The lid leans beyond the box's edge at z 0.4, with its red lining 0.01 off the wood
    /// so that the surfaces do not coincide.
    /// </summary>
    private static Shape Chest() => Group(
        Block(1.2f, 0.6f, 0.8f, Palette.WoodDark, bevel: 0.04f),
        Block(0.14f, 0.62f, 0.85f, Palette.Coin).Row(2, x: 0.8f),
        Dome(0.5f, Palette.Coin, 8, 2).Scale(1.05f, 0.6f, 0.7f).Jitter(0.04f).Speckle(0.14f).At(y: 0.6f),
        Blob(0.13f, Palette.Gem).At(0.15f, 0.88f, -0.1f),
        (Box(1.2f, 0.75f, 0.2f, Palette.WoodDark, bevel: 0.06f) + Panel(0.95f, 0.5f, Palette.Red).At(z: -0.11f))
            .Turn(pitch: 18).At(0, 0.95f, 0.52f));

    /// <summary>
    /// A coin is 0.14 thick and the step is the same, so the stack has no gaps: seven reach 0.98.
    /// The shift of 0.04 comes before the yaw, so each turn of 140 carries it round the axis and
    /// the pile looks uneven. Alternate shades tell the coins apart.
    /// </summary>
    private static Shape Coins(int count) => Repeat(count, i =>
        Cylinder(0.3f, 0.14f, Palette.Coin.Shade(i % 2 == 0 ? 1 : 0.88f)).NoUnderside()
            .At(0.04f, i * 0.14f).Turn(yaw: i * 140));
}
