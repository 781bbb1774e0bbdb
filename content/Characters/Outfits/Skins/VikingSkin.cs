/*
 * Assembles the Viking from shared hair, beard, moustache and belt, with a horned helmet, furs and
 * a shield on the back. Shapes are built when the delegates run, but Tunic and Pelt are read at
 * once and so must precede Outfit. Painting by position is done while a part still lies about its
 * own origin, before it is tilted or moved.
 */
namespace Tillhaven.Content;

/// <summary>Horns, a flaming beard and a round shield.</summary>
internal static class VikingSkin
{
    private static readonly Color Ginger = Color.Hex(0xE8762C);
    private static readonly Color Tunic = Color.Hex(0x2F8F86);
    private static readonly Color Pelt = Color.Hex(0xE9DCC3);

    public static Outfit Outfit { get; } = new("Viking")
    {
        Shirt = Tunic,
        Trousers = Palette.WoodDark,
        Boots = Pelt,
        Bike = Tunic,
        Tools = Tunic,
        Girth = 1.16f,
        Hair = () =>
            Group(Headwear.Hair(Ginger), Headwear.Beard(Ginger, 0.42f), Headwear.Moustache(Ginger.Shade(1.1f))),
        Hat = Helmet,
        Trimmings = () => Furs() + Shield(),
    };

    /// <summary>
    /// The horns start at x 0.33, inside the helmet's wall of about 0.4 at that height, which hides
    /// their open ends; the final radius of 0 closes them in a point.
    /// </summary>
    private static Shape Helmet() => Headwear.Worn(Group(
        Lathe(10, Palette.Steel, (0.47f, -0.06f), (0.47f, 0.05f), (0.43f, 0.06f), (0.35f, 0.25f), (0.18f, 0.37f),
                (0, 0.41f))
            .Paint(Palette.Coin, facet => facet.Center.Y < 0.06f),
        Cone(0.06f, 0.15f, Palette.Coin, 5).At(y: 0.39f),
        Tube(6, Palette.Cream, (0.33f, 0.14f, 0, 0.13f), (0.58f, 0.19f, 0.02f, 0.115f), (0.73f, 0.38f, 0.06f, 0.08f),
            (0.69f, 0.68f, 0.12f, 0)).MirrorX())).Turn(6);

    private static Shape Furs() => Group(
        Garments.Trunk(Tunic, (0.45f, -0.2f), (0.375f, 0.12f)),
        Garments.Trunk(Pelt, (0.46f, -0.27f), (0.47f, -0.18f)),
        Garments.Belt(Palette.WoodDark),
        Torus(0.29f, 0.13f, Pelt, 9).Jitter(0.025f).Scale(1, 1, 0.8f).At(y: 0.58f));

    /// <summary>
    /// A positive product of x and z marks two opposite quarters, so (0.1, 0.1) is red and (-0.1,
    /// 0.1) cream. This works only while the disc lies flat, before Turn stands it up.
    /// </summary>
    private static Shape Shield() => Group(
            Cone(0.36f, 0.05f, Palette.Cream).Paint(Palette.Red, facet => facet.Center.X * facet.Center.Z > 0),
            Torus(0.36f, 0.035f, Palette.Iron, 8, 3),
            Dome(0.09f, Palette.Coin, 6, 2).At(y: 0.03f))
        .Turn(-90).At(0, 0.24f, -0.36f);
}
