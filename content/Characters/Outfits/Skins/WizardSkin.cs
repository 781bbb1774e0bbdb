/*
 * Makes the wizard's outfit from shared hair, beard, moustache and dress, trimmed with gold bands
 * and stars. Spangle provides the stars for both hat and robe. The robe's trimmings follow the
 * dress's radius 0.54 and length 0.42, so its gold hem must move if those change.
 */
namespace Tillhaven.Content;

/// <summary>A starry robe, a long white beard and a crooked hat.</summary>
internal static class WizardSkin
{
    private static readonly Color Robe = Color.Hex(0x6A55D0);

    public static Outfit Outfit { get; } = new("Wizard")
    {
        Shirt = Robe,
        LongSleeves = Robe,
        Trousers = Robe,
        Boots = Palette.Coin,
        Bike = Palette.Gem,
        Tools = Palette.Gem,
        Hair = () =>
            Headwear.Hair(Palette.White) + Headwear.Beard(Palette.White, 0.62f) + Headwear.Moustache(Palette.White),
        Hat = CrookedHat,
        Suit = () => Garments.Dress(hemRadius: 0.54f, length: 0.42f),
        Trimmings = Stars,
    };

    /// <summary>
    /// The tube takes over at the brim's top radius of 0.39 and bends sideways to a drooping tip,
    /// where the large star hangs. The small stars lean by 28 degrees to match the cone there,
    /// which narrows by 0.14 over a rise of 0.26.
    /// </summary>
    private static Shape CrookedHat() => Headwear.Worn(Group(
        Lathe(10, Robe, (0.4f, -0.01f), (0.68f, 0), (0.68f, 0.03f), (0.44f, 0.05f), (0.39f, 0.17f))
            .Paint(Palette.Coin, facet => facet.Center.Y > 0.05f),
        Tube(8, Robe, (0, 0.16f, 0, 0.39f), (0, 0.42f, 0.02f, 0.25f), (0.04f, 0.68f, 0.05f, 0.15f),
            (0.2f, 0.84f, 0.08f, 0.085f), (0.42f, 0.76f, 0.1f, 0.02f)),
        Spangle(0.14f).At(0.48f, 0.68f, 0.1f),
        Spangle(0.1f).Turn(-28).At(0, 0.34f, 0.31f).Ring(3))).Turn(10);

    private static Shape Stars() => Group(
        Garments.Trunk(Palette.Coin, (0.55f, -0.45f), (0.545f, -0.37f)),
        Garments.Trunk(Palette.Coin, (0.39f, 0.15f), (0.375f, 0.22f)),
        Spangle(0.085f).Turn(-14).At(0, -0.17f, 0.46f).Ring(8).Scale(1, 1, 0.83f));

    private static Shape Spangle(float radius) => Extrude(0.03f, Palette.Yellow, Star(5, radius, radius * 0.45f));
}
