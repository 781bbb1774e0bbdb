/*
 * Supplies the bumblebee outfit, whose shapes are built by delegates when called. The round body
 * is a trimming with colours of its own, not a white suit for the material to tint. Feeler and
 * Wings model one side, and the delegates mirror them.
 */
namespace Tillhaven.Content;

/// <summary>A plump striped suit with wings and feelers.</summary>
internal static class BumblebeeSkin
{
    private static readonly Color Fuzz = Color.Hex(0xFFCE2E);
    private static readonly Color Stripe = Color.Hex(0x4A3A3A);

    public static Outfit Outfit { get; } = new("Bumblebee")
    {
        Complexion = Color.Hex(0xB97A52),
        Shirt = Stripe,
        LongSleeves = Stripe,
        Trousers = Stripe,
        Boots = Fuzz,
        Gloves = Palette.White,
        Bike = Fuzz,
        Tools = Fuzz,
        Hair = () => Headwear.Hood(Fuzz, Stripe),
        Hat = () => Feeler().MirrorX(),
        Trimmings = () => Abdomen() + Wings().MirrorX(),
    };

    private static Shape Feeler() => Group(
        Tube(4, Stripe, (0.15f, 0.44f, 0.05f, 0.03f), (0.2f, 0.7f, 0.1f, 0.025f), (0.34f, 0.85f, 0.2f, 0.025f)),
        Sphere(0.1f, Fuzz, 6, 4).At(0.37f, 0.87f, 0.22f));

    private static Shape Abdomen() => Group(
        Sphere(0.5f, Fuzz, 10, 9).Paint(Stripe, IsStripe).Scale(0.94f, 0.92f, 0.95f).At(0, 0.18f, -0.03f),
        Torus(0.24f, 0.09f, Palette.Cream, 8).At(y: 0.62f),
        Cone(0.1f, 0.3f, Stripe, 5).Turn(-108).At(0, 0.02f, -0.45f));

    /// <summary>
    /// Marks a band on either side of the middle: heights 0.17 and -0.17 are stripes, 0 and 0.32
    /// are not. This needs the sphere still centred on its origin, so Paint comes before Scale and
    /// At.
    /// </summary>
    private static bool IsStripe(Facet facet) => MathF.Abs(facet.Center.Y) is > 0.09f and < 0.25f;

    private static Shape Wings() => Group(Wing(0.42f).Turn(roll: 28), Wing(0.29f).Turn(roll: -18))
        .Turn(yaw: 22).At(0.12f, 0.52f, -0.42f);

    /// <summary>
    /// Recolor finds the rim by its exact height of 0, so it must run before Turn changes the
    /// heights. The last shift puts the wing's inner end on the origin, about which Wings then
    /// rolls it.
    /// </summary>
    private static Shape Wing(float radius) => Lathe(8, Palette.White, (0, -0.03f), (radius, 0), (0, 0.03f))
        .Recolor((point, color) => point.Y == 0 ? Palette.Glass : color)
        .Scale(1, 1, 0.55f).Turn(90).At(radius);
}
