/*
 * Puts together the cook's outfit from shared hair and neckerchief and from shapes of its own.
 * Toque and Whites are passed as methods and run when called, but the colours are read while
 * Outfit is initialized, so Tomato must be declared above it. Whites works in layers, in which a
 * slightly larger radius keeps one cloth outside another.
 */
namespace Tillhaven.Content;

/// <summary>A stout cook with a curled moustache and a towering hat.</summary>
internal static class ChefSkin
{
    private static readonly Color Tomato = Color.Hex(0xE8483B);
    private static readonly Color Whiskers = Color.Hex(0x4A3028);

    public static Outfit Outfit { get; } = new("Chef")
    {
        Shirt = Palette.White,
        LongSleeves = Palette.White,
        Trousers = Palette.Iron,
        Boots = Palette.Ink,
        Bike = Tomato,
        Tools = Tomato,
        Girth = 1.2f,
        Hair = () => Headwear.Hair(Whiskers) + Curl().MirrorX(),
        Hat = Toque,
        Trimmings = Whites,
    };

    private static Shape Curl() => Tube(
        5, Whiskers, (0, -0.1f, 0.41f, 0.03f), (0.12f, -0.13f, 0.4f, 0.055f), (0.26f, -0.14f, 0.36f, 0.04f),
        (0.36f, -0.06f, 0.33f, 0.028f), (0.31f, 0, 0.35f, 0));

    /// <summary>
    /// Worn leans the hat back by 20 degrees, and the last Turn brings it 8 forward again about the
    /// middle of the head.
    /// </summary>
    private static Shape Toque() => Headwear.Worn(Group(
        Lathe(10, Palette.White, (0.43f, -0.02f), (0.42f, 0.08f), (0.38f, 0.42f))
            .Paint(Tomato, facet => facet.Center.Y < 0.08f),
        Sphere(0.25f, Palette.White, 7, 4).At(0, 0.54f, 0.29f).Ring(5),
        Dome(0.3f, Palette.White, 7, 2).At(y: 0.6f))).Turn(8);

    /// <summary>
    /// The apron keeps just its front facets, and the sash from 0.07 to 0.14 hides its top edge at
    /// 0.1. The pan is first stood up against the back and then rolled, so its handle slants up
    /// past one shoulder.
    /// </summary>
    private static Shape Whites() => Group(
        Garments.Trunk(Palette.White, (0.39f, -0.06f), (0.41f, 0.14f), (0.355f, 0.36f)),
        Garments.Trunk(Tomato, (0.44f, -0.28f), (0.425f, 0.1f)).Without(facet => facet.Normal.Z < 0.3f),
        Garments.Trunk(Tomato.Shade(0.85f), (0.425f, 0.07f), (0.425f, 0.14f)),
        Sphere(0.03f, Palette.Ink, 5, 2).Row(2, y: 0.13f, z: -0.03f).At(0.1f, 0.31f, 0.29f).MirrorX(),
        Garments.Neckerchief(Tomato),
        Group(Cylinder(0.27f, 0.07f, Palette.Iron, 10), Box(0.08f, 0.05f, 0.4f, Palette.Wood).At(z: 0.45f))
            .Turn(-90).Turn(roll: -50).At(0, 0.28f, -0.32f));
}
