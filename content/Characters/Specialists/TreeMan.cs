/*
 * Supplies the look, chore component, props and idle motion that the Specialist base class asks
 * for. Equip puts the picking pole in the right hand and an apple above the left one. The apple
 * stays a child of that hand during the toss: Idle moves its node up and down by name, in time
 * with the hand and the head.
 */
using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>
/// A lean picker in a hat like a little tree, with a long pole in one hand and an apple in the other.
/// </summary>
public sealed class TreeMan : Specialist
{
    /// <summary>
    /// Names the node that Equip adds and Idle tosses. The toss height is 42 * (t - 0.26) * (0.62 -
    /// t), held at zero outside those two times; halfway, at 0.44, it gives 42 * 0.18 * 0.18, about
    /// 1.36. The head is tipped furthest at 0.44 too, and the apple's full roll spans the same
    /// stretch, so move these times together.
    /// </summary>
    private const string Apple = "Apple";

    private static readonly Color AppleRed = TreeModels.Apple.Color;

    protected override (Color Cloth, Color Trim) RugColors => (Palette.Cream, Palette.Orange);

    protected override Outfit Outfit => new(Name)
    {
        Complexion = Color.Hex(0xC98B5E),
        Shirt = Palette.Yellow,
        Trousers = Palette.WoodDark,
        Boots = Palette.LeafDark,
        Girth = 0.9f,
        Hair = () => Headwear.Hair(Palette.Ink),
        Hat = () => Headwear.Worn(LeafyHat()),
        Trimmings = () => Garments.Apron(Palette.LeafDark, AppleRed),
    };

    /// <summary>
    /// The pole runs from -0.95 to 1.55, and the basket at 1.5 hides its tip. The roll comes after
    /// grouping, so both lean as one about the hand.
    /// </summary>
    private static Mesh Picker => field ??= Group(
        Cylinder(0.04f, 2.5f, Palette.WoodLight, 5).At(y: -0.95f),
        Basket(TreeModels.Lemon.Color).Scale(0.62f).At(y: 1.5f)).Turn(roll: -7).ToMesh();

    public override SpecialPNJ Service(Animator figure) => new TreePNJ
    {
        Animator = figure,
        RVPlacement = "TreePNJ",
        RVPicto = Sprite.Icon("tree_apple"),
        MinimapPicto = Sprite.Icon("basket"),
    };

    protected override void Equip(HumanRig rig)
    {
        rig.RightHand.AddModel("Picker", Picker);
        rig.LeftHand.AddModel(Apple, TreeModels.Apple.Fruit, Vector3.UnitY * 0.24f).Node.LocalScale =
            new Vector3(0.75f);
    }

    /// <summary>Tosses the apple, and watches it rise and fall.</summary>
    protected override AnimationClip Idle() => StandingClips.Breathing(2.4f)
        .Hand(Side.Right, 0.66f, 0.3f, 0.24f)
        .Hand(Side.Left, 0.68f, [(0.1f, 0.3f), (0.2f, 0.15f), (0.28f, 0.5f), (0.6f, 0.5f), (0.7f, 0.3f)], 0.34f)
        .Move(Apple, y: Curve.Of(time => Math.Max(0, 42 * (time - 0.26f) * (0.62f - time))))
        .Turn(Apple, roll: [(0.26f, 0), (0.62f, 360)])
        .Turn(Head, pitch: [(0.24f, 0), (0.44f, -20), (0.64f, 4), (0.8f, 0)], yaw: -16)
        .Blink(0.9f);

    protected override Shape BuildLeftCorner() => Ladder().Turn(yaw: 25);

    protected override Shape BuildRightCorner() => Group(
        Basket(AppleRed).At(-0.4f, 0, -0.35f),
        Basket(TreeModels.Peach.Color).At(0.5f, 0, -0.3f),
        Basket(TreeModels.Orange.Color).Scale(1.15f).At(0.05f, 0, 0.5f));

    /// <summary>
    /// The last apple is mirrored, which makes three on the hat with the one near the middle.
    /// </summary>
    private static Shape LeafyHat() => Group(
        Lathe(8, Palette.Wood, (0.3f, 0), (0.5f, 0.03f), (0.3f, 0.08f), (0.2f, 0.35f)),
        Foliage.Cloud(
            Palette.Leaf, Palette.LeafLight,
            (0, 0.72f, 0, 0.42f), (-0.3f, 0.48f, 0, 0.32f), (0.3f, 0.5f, 0, 0.32f)),
        Blob(0.1f, AppleRed).At(0.05f, 0.82f, 0.36f),
        Blob(0.1f, AppleRed).At(0.34f, 0.52f, 0.27f).MirrorX());

    /// <summary>
    /// Four fruits ring the rim and a lighter one on top fills the gap between them.
    /// </summary>
    private static Shape Basket(Color fruit) => Group(
        Lathe(8, Palette.Wood, (0.3f, 0), (0.38f, 0.2f), (0.41f, 0.36f), (0.47f, 0.4f), (0.45f, 0.48f)).Speckle(0.08f),
        Blob(0.17f, fruit).At(0, 0.55f, 0.22f).Ring(4),
        Blob(0.17f, fruit.Shade(1.1f)).At(y: 0.72f));

    /// <summary>
    /// One side is built hanging from the origin, with its rails from -2.3 to 0, so that the pitch
    /// swings it about its top. MirrorZ adds the opposite side, joined there. The tilted rails
    /// reach down 2.3 * cos 14°, about 2.23, which is the lift that sets the feet on the ground; a
    /// new length or angle needs a new lift.
    /// </summary>
    private static Shape Ladder() => Group(
            Box(0.11f, 2.3f, 0.11f, Palette.WoodLight).At(0.36f, -1.15f).MirrorX(),
            Box(0.7f, 0.09f, 0.14f, Palette.Wood).Row(5, y: 0.42f).At(y: -1.05f))
        .Turn(pitch: 14).MirrorZ().At(y: 2.23f);
}
