/*
 * Dresses the pirate by joining shared hair, beard and belt to an eye patch, an earring, a hat and
 * a coat. The face pieces travel with Hair, so they do not depend on the hat. CockedHat repeats
 * one Brim on three sides and adds the star and Parrot before Worn tilts them together. Coat and
 * Felt are read while Outfit is initialized and must stay above it.
 */
namespace Tillhaven.Content;

/// <summary>A captain in a three-cornered hat and a long coat, with a parrot on the brim.</summary>
internal static class PirateSkin
{
    private static readonly Color Coat = Color.Hex(0xC8353F);
    private static readonly Color Felt = Color.Hex(0x37405E);
    private static readonly Color Whiskers = Color.Hex(0x40302E);

    public static Outfit Outfit { get; } = new("Pirate")
    {
        Complexion = Color.Hex(0xD99A6C),
        Shirt = Coat,
        LongSleeves = Coat,
        Trousers = Felt,
        Boots = Palette.Ink,
        Bike = Felt,
        Tools = Felt,
        Hair = () => Group(Headwear.Hair(Whiskers), Headwear.Beard(Whiskers, 0.26f), EyePatch(), Earring()),
        Hat = CockedHat,
        Trimmings = Tailcoat,
    };

    /// <summary>
    /// Hair widens its own shapes to fit the face, so the patch and its strap need the same Widen
    /// to lie on that head.
    /// </summary>
    private static Shape EyePatch() => Face.Widen(Group(
        Face.Put(Dome(0.115f, Palette.Ink, 8, 1).Scale(1, 0.35f, 1).Turn(90), -23, 0),
        Torus(0.42f, 0.018f, Palette.Ink, 12, 3).Turn(-14, roll: 32)));

    private static Shape Earring() => Torus(0.07f, 0.02f, Palette.Coin, 6, 3).Turn(90).At(0.47f, -0.17f, 0.03f);

    /// <summary>
    /// Three sides at distance 0.42 form a triangle whose half side is 0.42 times the square root
    /// of 3, or 0.73. Brim reaches 0.72 to each side, so the corners just meet; change the two
    /// together.
    /// </summary>
    private static Shape CockedHat() => Headwear.Worn(Group(
        Dome(0.44f, Felt, 9, 3).Scale(1, 0.75f, 1),
        Brim().At(z: 0.42f).Ring(3),
        Extrude(0.03f, Palette.Cream, Star(5, 0.12f, 0.055f)).Turn(12).At(0, 0.18f, 0.5f),
        Parrot().At(0.52f, 0.14f, 0.26f))).Turn(6);

    private static Shape Brim()
    {
        (float X, float Y)[] outline =
        [
            (-0.72f, 0.02f), (-0.3f, -0.03f), (0.3f, -0.03f), (0.72f, 0.02f),
            (0.4f, 0.22f), (0.2f, 0.38f), (-0.2f, 0.38f), (-0.4f, 0.22f),
        ];
        // The braid starts at the fourth point, (0.72, 0.02), runs over the top and closes on the
        // first, (-0.72, 0.02), so the lower edge stays bare. Reordering the outline would move
        // it.
        var braid = Tube(3, Palette.Coin, [.. outline[3..].Append(outline[0]).Select(at => (at.X, at.Y, 0f, 0.04f))]);
        return (Extrude(0.05f, Felt, outline) + braid).Turn(12);
    }

    private static Shape Parrot() => Group(
        Lathe(6, Palette.Leaf, (0, -0.12f), (0.11f, 0.08f), (0.09f, 0.22f)).Turn(14),
        Sphere(0.1f, Palette.Yellow, 6, 3).At(0, 0.28f, 0.06f),
        Cone(0.045f, 0.11f, Palette.Orange, 4).Turn(110).At(0, 0.28f, 0.14f),
        Sphere(0.02f, Palette.Ink, 4, 2).At(0.06f, 0.31f, 0.125f).MirrorX());

    /// <summary>
    /// Here the test drops the facets that face forward, which leaves the coat open in front;
    /// TwoSided shows its lining through the gap. The belt covers the skirt's top edge at 0.12.
    /// </summary>
    private static Shape Tailcoat() => Group(
        Garments.Trunk(Coat, (0.52f, -0.3f), (0.38f, 0.12f)).Without(facet => facet.Normal.Z > 0.8f).NoUnderside()
            .TwoSided(),
        Garments.Belt(Palette.WoodDark),
        Cutout(Palette.White, (-0.15f, 0), (0, -0.36f), (0.15f, 0)).Turn(8, 180).At(0, 0.58f, 0.255f),
        Dome(0.15f, Palette.Coin, 6, 2).Scale(1, 0.5f, 1).Turn(roll: -18).At(0.33f, 0.6f).MirrorX());
}
