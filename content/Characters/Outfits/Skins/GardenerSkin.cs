/*
 * Makes the gardener's outfit from shared hair, plaits and dress, plus a hat and a pinafore.
 * Flower is used by both of these, tipped towards the front so that it can be set on an upright
 * surface. The pinafore's radii are fitted to a dress with hem radius 0.6 and length 0.28, so
 * these need to change together.
 */
namespace Tillhaven.Content;

/// <summary>Plaits and a summer dress, under a floppy hat full of flowers.</summary>
internal static class GardenerSkin
{
    private static readonly Color Rose = Color.Hex(0xF47BA6);
    private static readonly Color Auburn = Color.Hex(0xC4572B);

    public static Outfit Outfit { get; } = new("Gardener")
    {
        Shirt = Palette.White,
        Trousers = Rose,
        Boots = Palette.LeafDark,
        Gloves = Palette.LeafLight,
        Bike = Rose,
        Tools = Rose,
        Hair = () => Headwear.Hair(Auburn) + Headwear.Plaits(Auburn, Palette.Teal),
        Hat = SunHat,
        Suit = () => Garments.Dress(hemRadius: 0.6f, length: 0.28f),
        Trimmings = Pinafore,
    };

    /// <summary>
    /// Warp lowers points by the cube of their distance to the side: 0.09 at the brim's edge, x
    /// 0.76, but nothing at the front and back. Paint goes first, while heights still match the
    /// profile. The flowers are moved out before their yaw, which therefore carries them round the
    /// crown.
    /// </summary>
    private static Shape SunHat() => Headwear.Worn(Group(
        Lathe(12, Palette.Cream, (0.4f, 0), (0.76f, -0.03f), (0.76f, 0), (0.44f, 0.05f), (0.42f, 0.15f), (0.3f, 0.3f),
                (0, 0.35f))
            .Paint(Palette.Teal, facet => facet.Center.Y is > 0.05f and < 0.15f)
            .Warp(point => point.WithY(point.Y - 0.2f * point.X * point.X * MathF.Abs(point.X))),
        Flower(Rose).Scale(1.3f).At(0, 0.23f, 0.46f).Turn(yaw: 28),
        Flower(Palette.Yellow).At(0, 0.19f, 0.47f).Turn(yaw: -12),
        Flower(Palette.Purple).At(0, 0.17f, 0.47f).Turn(yaw: 68))).Turn(8);

    private static Shape Flower(Color petals) =>
        (Sphere(0.075f, petals, 4, 2).Scale(1, 0.6f, 1.3f).At(z: 0.1f).Ring(5) + Dome(0.06f, Palette.Orange, 5, 1))
        .Turn(55);

    /// <summary>
    /// The lowest ring shows as a petticoat, 0.08 below the hem. BowTie comes placed at the neck,
    /// so it is centred before scaling; otherwise doubling its size would double its offset too.
    /// </summary>
    private static Shape Pinafore() => Group(
        Garments.Trunk(Palette.White, (0.59f, -0.36f), (0.62f, -0.27f)),
        Garments.Trunk(Palette.White, (0.565f, -0.14f), (0.38f, 0.185f)).Without(facet => facet.Normal.Z < 0.45f),
        Garments.Trunk(Palette.Teal, (0.385f, 0.16f), (0.375f, 0.25f)),
        Garments.BowTie(Palette.Teal).Centered().Scale(2).At(0, 0.22f, -0.36f),
        Flower(Palette.Yellow).Scale(0.55f).Turn(30).At(0.13f, 0.42f, 0.28f));
}
