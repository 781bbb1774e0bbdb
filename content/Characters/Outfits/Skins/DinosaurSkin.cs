/*
 * Makes a dinosaur suit from the shared hood, romper and tummy, with a snout, a tail and plates
 * added. The tail belongs to the white Suit, so it is coloured along with the romper, while the
 * plates have their own colour and go with the trimmings. Fin serves both the head and the back.
 */
namespace Tillhaven.Content;

/// <summary>A dinosaur suit: a toothy snout over the face, and plates all the way down to the tail.</summary>
internal static class DinosaurSkin
{
    private static readonly Color Hide = Color.Hex(0x2FB890);
    private static readonly Color Plate = Color.Hex(0xFF9A3C);

    public static Outfit Outfit { get; } = new("Dinosaur")
    {
        Shirt = Hide,
        LongSleeves = Hide,
        Trousers = Hide,
        Boots = Hide,
        Gloves = Hide,
        Bike = Plate,
        Tools = Plate,
        Hair = () => Headwear.Hood(Hide, Hide.Shade(0.85f)),
        Hat = Snout,
        Suit = () => Garments.Romper() + Tail(),
        Trimmings = () => Garments.Tummy(Palette.Yellow) + BackPlates(),
    };

    /// <summary>
    /// The fins are raised to 0.48 and then turned about the middle of the head by -8, -41, -74 and
    /// -107 degrees, so they shrink in a row from crown to nape.
    /// </summary>
    private static Shape Snout() => Group(
        Box(0.66f, 0.24f, 0.52f, Hide, bevel: 0.08f).At(0, 0.42f, 0.3f),
        Cone(0.05f, 0.1f, Palette.White, 4).Turn(180).Row(4, x: 0.14f).At(0, 0.32f, 0.47f),
        Sphere(0.03f, Palette.Ink, 4, 2).At(0.12f, 0.46f, 0.555f).MirrorX(),
        (Sphere(0.125f, Palette.White, 7, 4) + Sphere(0.06f, Palette.Ink, 6, 3).At(0, 0.02f, 0.085f))
            .At(0.22f, 0.6f, 0.15f).MirrorX(),
        Repeat(4, i => Fin(0.3f - 0.03f * i).At(y: 0.48f).Turn(-8 - 33 * i))).Turn(6);

    private static Shape Tail() => Tube(
        7, Color.White, (0, 0.1f, -0.15f, 0.28f), (0, -0.12f, -0.55f, 0.21f), (0.08f, -0.22f, -0.9f, 0.13f),
        (0.26f, -0.08f, -1.2f, 0));

    /// <summary>
    /// These places follow the path in Tail and must move with it: at z -1.05 the tail's centre is
    /// at x 0.17, y -0.15 with radius 0.065, so the last plate stands at its top, about -0.09.
    /// </summary>
    private static Shape BackPlates() => Group(
        Fin(0.22f).Turn(-80).At(0, 0.38f, -0.29f),
        Fin(0.24f).Turn(-35).At(0, 0.08f, -0.55f),
        Fin(0.19f).Turn(-10).At(0.06f, -0.09f, -0.84f),
        Fin(0.14f).Turn(10).At(0.17f, -0.09f, -1.05f));

    /// <summary>
    /// The yaw comes before the squash, which works along x; the other way round, the plate would
    /// end up thin along a diagonal.
    /// </summary>
    private static Shape Fin(float height) => Cone(height * 0.7f, height, Plate, 4).Turn(yaw: 45).Scale(0.5f, 1, 1);
}
