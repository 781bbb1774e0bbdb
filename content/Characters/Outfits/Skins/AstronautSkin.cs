/*
 * Builds the astronaut's outfit once, when the class is first used; its colours are read then,
 * while its shapes come from delegates that run when called. A stretched hood serves as the
 * helmet, with the fittings placed round it in the head's own space. The controls and a mirrored
 * pair of rockets go over the shared romper.
 */
namespace Tillhaven.Content;

/// <summary>A round helmet with its visor up, and a pack of two rockets.</summary>
internal static class AstronautSkin
{
    /// <summary>
    /// Initializers run in textual order, so both colours must stay above Outfit, which reads them
    /// at once.
    /// </summary>
    private static readonly Color Signal = Color.Hex(0xFF7A33);
    private static readonly Color Shell = Color.Hex(0xF2F4FA);

    public static Outfit Outfit { get; } = new("Astronaut")
    {
        Complexion = Color.Hex(0x9C6644),
        Shirt = Shell,
        LongSleeves = Shell,
        Trousers = Shell,
        Boots = Signal,
        Gloves = Signal,
        Bike = Palette.Blue,
        Tools = Palette.Blue,
        Hair = () => Headwear.Hood(Shell, Signal).Scale(1.08f, 1.1f, 1),
        Hat = Fittings,
        Suit = Garments.Romper,
        Trimmings = () => Controls() + Rocket().At(0.27f, 0.05f, -0.46f).MirrorX(),
    };

    private static Shape Fittings() => Group(
        Dome(0.42f, Palette.Blue, 10, 2).FadeUp(Palette.Glass).Scale(1, 0.5f, 0.62f).Turn(20).At(0, 0.41f, 0.12f),
        Lathe(8, Palette.Blue, (0.19f, 0.52f), (0.17f, 0.65f), (0.1f, 0.67f)).Turn(roll: 90).At(z: -0.04f).MirrorX(),
        Rod(new Vector3(0.62f, 0.1f, -0.04f), new Vector3(0.68f, 0.68f, 0), 0.02f, Palette.Iron),
        Sphere(0.07f, Palette.Red, 6, 3).At(0.68f, 0.72f));

    /// <summary>
    /// The buttons lie at z 0.37, the front face of the box: 0.32 plus half its depth of 0.1.
    /// </summary>
    private static Shape Controls() => Group(
        Torus(0.27f, 0.07f, Palette.Steel, 10).At(y: 0.62f),
        Garments.Trunk(Signal, (0.43f, -0.03f), (0.445f, 0.06f)),
        Box(0.36f, 0.22f, 0.1f, Palette.Iron, bevel: 0.025f).At(0, 0.3f, 0.32f),
        Repeat(3, i => Dome(0.04f, Color.FromHsv(i * 0.17f, 0.7f, 1), 5, 1).Turn(90).At(0.1f * (i - 1), 0.3f, 0.37f)));

    /// <summary>
    /// Facets centred below 0 make up the nozzle and turn to iron. The red cone repeats the body's
    /// radius and 7 sides so that the two meet.
    /// </summary>
    private static Shape Rocket() => Group(
        Lathe(7, Palette.Steel, (0.15f, -0.16f), (0.09f, -0.04f), (0.19f, 0), (0.19f, 0.5f))
            .Paint(Palette.Iron, facet => facet.Center.Y < 0),
        Cone(0.19f, 0.26f, Palette.Red, 7).At(y: 0.5f),
        Cone(0.1f, 0.24f, Palette.Yellow, 5).Turn(180).At(y: -0.16f));
}
