/*
 * Creates the woodland outfit from shared hair and a short dress, with a spotted cap and two rings
 * of leaves. Cap and Leaves model one spot or leaf and repeat it round the upright axis. Scarlet
 * and Moss are read while Outfit is initialized, so they have to come first.
 */
namespace Tillhaven.Content;

/// <summary>A woodland sprite in a cape of leaves, under a spotted cap.</summary>
internal static class ToadstoolSkin
{
    private static readonly Color Scarlet = Color.Hex(0xEE4B40);
    private static readonly Color Moss = Color.Hex(0x62B545);
    private static readonly Color Locks = Color.Hex(0xFFE08A);

    public static Outfit Outfit { get; } = new("Toadstool")
    {
        Shirt = Palette.Cream,
        Trousers = Palette.Cream,
        Boots = Scarlet,
        Bike = Moss,
        Tools = Moss,
        Girth = 0.94f,
        Hair = () => Headwear.Hair(Locks) + Sphere(0.19f, Locks, 6, 4).At(0.4f, -0.2f, -0.14f).MirrorX(),
        Hat = Cap,
        Suit = () => Garments.Dress(hemRadius: 0.52f, length: 0.24f),
        Trimmings = Leaves,
    };

    /// <summary>
    /// The flattening covers dome and spots together; applied to the dome alone, it would leave the
    /// spots hanging in the air.
    /// </summary>
    private static Shape Cap() => Headwear.Worn(Group(
        Dome(0.76f, Scarlet, 14, 4).Paint(Palette.Cream, facet => facet.Normal.Y < -0.9f),
        Spot(0.14f, tilt: 66).Ring(7),
        Spot(0.12f, tilt: 33).Ring(4).Turn(yaw: 25)).Scale(1, 0.72f, 1)).Turn(12);

    /// <summary>
    /// Tilting about the dome's centre slides the spot over its surface of radius 0.76. For radius
    /// 0.14 the lower rim is 0.73 from the centre, sunk in the dome, and the upper one 0.77, just
    /// outside.
    /// </summary>
    private static Shape Spot(float radius, float tilt) =>
        Lathe(7, Palette.White, (radius, 0.72f), (radius * 0.85f, 0.765f)).NoUnderside().Turn(tilt);

    /// <summary>
    /// The lower ring is squashed after Ring, so the whole circle becomes an oval like the trunk's.
    /// </summary>
    private static Shape Leaves() => Group(
        Leaf(0.42f, 0.3f, Moss, rise: -14, droop: 50, joints: 2).TwoSided().At(0, 0.69f, 0.13f).Ring(7).Speckle(0.08f),
        Leaf(0.4f, 0.3f, Palette.LeafDark, rise: -48, droop: 20).TwoSided().At(0, 0.2f, 0.35f).Ring(8)
            .Scale(1, 1, 0.86f),
        Sphere(0.06f, Scarlet, 5, 3).At(0, 0.58f, 0.34f));
}
