/*
 * Provides the rabbit outfit: the shared hood, romper, tummy and bow tie, with ears, a tail and a
 * carrot. Ears makes both ears from the same Ear and bends one with Flop before either is set on
 * the head. The trimmings sit on the romper's surface, so their offsets depend on its profile.
 */
namespace Tillhaven.Content;

/// <summary>A rabbit suit with one floppy ear, and a carrot for later.</summary>
internal static class RabbitSkin
{
    private static readonly Color Fur = Color.Hex(0xD9C8F5);
    private static readonly Color Lining = Color.Hex(0xFFA9C4);

    public static Outfit Outfit { get; } = new("Rabbit")
    {
        Complexion = Color.Hex(0xF0B98C),
        Shirt = Fur,
        LongSleeves = Fur,
        Trousers = Fur,
        Boots = Palette.White,
        Gloves = Palette.White,
        Bike = Palette.Orange,
        Tools = Palette.Orange,
        Hair = () => Headwear.Hood(Fur, Palette.White),
        Hat = Ears,
        Suit = Garments.Romper,
        Trimmings = () => Group(Garments.Tummy(Palette.White), Garments.BowTie(Lining).At(z: 0.06f), Tail(), Carrot()),
    };

    private static Shape Ears() => Group(
        Ear().Turn(roll: 12).At(-0.2f, 0.4f, -0.05f),
        Ear().Warp(Flop).Turn(roll: -14).At(0.2f, 0.4f, -0.05f)).Turn(10);

    /// <summary>
    /// Paint comes before the squash, which would tilt the normals towards z and let more facets
    /// pass the 0.8 test.
    /// </summary>
    private static Shape Ear() =>
        Lathe(6, Fur, (0.08f, 0), (0.13f, 0.14f), (0.18f, 0.42f), (0.15f, 0.66f), (0.08f, 0.82f), (0, 0.87f))
            .Paint(Lining, facet => facet.Normal.Z > 0.8f && facet.Center.Y > 0.14f).Scale(1, 1, 0.55f);

    /// <summary>
    /// Leaves points up to the crease at 0.42 in place and turns higher ones about it by 150
    /// degrees per unit. At 0.66 that gives -36 degrees and at the tip, 0.87, -67.5, so the ear
    /// curls over gradually. Heights are the ear's own, so this must run before the ear is placed.
    /// </summary>
    private static Vector3 Flop(Vector3 point)
    {
        var crease = Vector3.UnitY * 0.42f;
        return crease + Rotations.FromAngles(0, 0, -150 * MathF.Max(0, point.Y - crease.Y)).Turn(point - crease);
    }

    private static Shape Tail() => Blob(0.19f, Palette.White).At(0, 0.02f, -0.44f);

    private static Shape Carrot() => Group(
            Lathe(6, Palette.Orange, (0, -0.4f), (0.13f, 0.2f), (0.08f, 0.28f)),
            Spike(0.06f, 0.34f, Palette.Leaf).Turn(22).At(y: 0.25f).Ring(3))
        .Turn(roll: 55).At(0.15f, 0.48f, -0.42f);
}
