/*
 * Defines the crops whose fruit hangs from a stake or a bush. Each crop hands its builders to
 * CropModel, which runs them when a mesh is first read; by then the crop properties whose colours
 * they use are set. Stake, Aubergine and Bunch are shared between growth stages or between plant
 * and harvest, with arguments that set how much detail or size each use gets.
 */
namespace Tillhaven.Content;

// The crops that hang from a bush or a vine.
public static partial class CropModels
{
    public static CropModel Tomato { get; } =
        new(nameof(Tomato), Color.Hex(0xF0432F), TomatoSprout, TomatoPlant, PickedTomato);

    public static CropModel Eggplant { get; } =
        new(nameof(Eggplant), Color.Hex(0x6B3A9E), EggplantSprout, EggplantBush, () => Aubergine(7).Turn(roll: -40));

    public static CropModel Grape { get; } =
        new(nameof(Grape), Color.Hex(0x5B48C2), GrapeSprout, GrapeVine, PickedGrapes);

    private static Color GrapeBloom => Color.Hex(0xA08CF5);

    private static Color EggplantLeaf => Color.Hex(0x7CC070);

    private static Shape Stake(float height) => Cylinder(0.055f, height, Palette.WoodLight, 3).NoUnderside();

    private static Shape TomatoSprout() =>
        Stake(0.62f) + Spiral(4, i => Leaf(0.3f, 0.2f, Palette.Leaf, 30, 30).At(y: 0.06f + i * 0.08f));

    /// <summary>
    /// The leaves shorten from 0.64 to 0.37 as they climb, and the three fruits follow that taper
    /// inward, from 0.3 to 0.24 off the stake. Each fruit is moved out before its yaw, which
    /// carries it a third of a turn around the plant.
    /// </summary>
    private static Shape TomatoPlant() => Group(
        Stake(1.25f),
        Spiral(10, i => Leaf(0.64f - i * 0.03f, 0.36f, Palette.LeafDark, 20, 40).At(y: 0.12f + i * 0.095f))
            .FadeUp(Palette.Leaf),
        Repeat(3, i => Blob(0.22f, Tomato.Color).NoUnderside().At(0, 0.5f + i * 0.17f, 0.3f - i * 0.03f)
            .Turn(yaw: i * 120)));

    /// <summary>
    /// Flattening leaves the fruit's top at 0.255, so the leaves at 0.27 lie just above it.
    /// </summary>
    private static Shape PickedTomato() => Group(
        Sphere(0.3f, Tomato.Color).Scale(1, 0.85f, 1),
        Leaf(0.2f, 0.1f, Palette.Leaf, 5, 25).Ring(5).At(y: 0.27f),
        Spike(0.04f, 0.14f, Palette.LeafDark).At(y: 0.25f));

    // Its leaves end in the green of the grown bush: in sage, round a purple stem, it would pass for the weed's.
    private static Shape EggplantSprout() => Spike(0.06f, 0.36f, Eggplant.Color)
        + Rosette(3, 0.36f, 0.2f, Eggplant.Color, rise: 35).FadeUp(EggplantLeaf).At(y: 0.16f);

    /// <summary>
    /// The fruit is first lowered by 0.72, which brings its leafy cap to the origin. The pitch then
    /// swings it from that end, and the last move hangs it at 0.95. Turning it before lowering it
    /// would swing it about its lower end instead.
    /// </summary>
    private static Shape EggplantBush() => Group(
        Rosette(4, 0.6f, 0.36f, Color.Hex(0x63AB68), rise: 30),
        Leaf(0.4f, 0.26f, EggplantLeaf, 40, 30).Ring(3).At(y: 0.9f),
        Aubergine(5).At(y: -0.72f).Turn(pitch: -32).At(0, 0.95f, 0.04f).Ring(2).Turn(yaw: 45).NoUnderside());

    /// <summary>
    /// Callers choose the detail: five sides for fruit on the bush, seven for the single harvested
    /// one.
    /// </summary>
    private static Shape Aubergine(int sides) =>
        Lathe(sides, Eggplant.Color, (0.1f, -0.12f), (0.21f, 0.06f), (0.11f, 0.58f)).FadeUp(Palette.Purple)
        + Cone(0.15f, 0.22f, Palette.Leaf, sides).At(y: 0.54f);

    private static Shape Trellis(float height) => Stake(height) + Rod(
        new Vector3(-0.42f, height - 0.12f, 0), new Vector3(0.42f, height - 0.12f, 0), 0.05f, Palette.Wood, 3);

    private static Shape GrapeSprout() => Trellis(0.5f).Scale(0.5f, 1, 1) + Rosette(4, 0.3f, 0.24f, Palette.LeafDark);

    /// <summary>
    /// The dark lathe fills the inside of the bunch, so that gaps between the nine half-grapes show
    /// grape colour and not the stake or the far side. The measures here are before the final
    /// scaling by 1.1.
    /// </summary>
    private static Shape GrapeVine() => Group(
        Stake(1.25f),
        Leaf(0.4f, 0.34f, Palette.LeafDark, 25, 30).FadeUp(Palette.Leaf).Ring(3).At(y: 1.05f),
        Leaf(0.6f, 0.45f, Palette.LeafDark, 25, 30).Ring(4),
        Bunch(9, Dome(0.17f, Grape.Color, 5, 1).Scale(1, 0.6f, 1).NoUnderside().FadeUp(GrapeBloom), 0.26f, 0.6f)
            .At(y: 0.92f),
        Lathe(5, Grape.Color.Shade(0.7f), (0, 0.2f), (0.3f, 0.9f), (0, 1))).Scale(1.1f);

    private static Shape PickedGrapes() => Group(
        Bunch(9, Blob(0.13f, Grape.Color).FadeUp(GrapeBloom), 0.17f, 0.42f),
        Spike(0.04f, 0.3f, Palette.WoodDark),
        Leaf(0.32f, 0.26f, Palette.Leaf, 20, 30, joints: 2).TwoSided().At(y: 0.14f)).Turn(roll: -20);

    // Grapes wind down a cone from the origin, each with its top turned outward.
    private static Shape Bunch(int count, Shape grape, float radius, float length) => Spiral(count, i =>
    {
        // Runs from 0 for the first grape to 1 for the last, so count must be at least two; a
        // single grape would divide zero by zero. The power crowds grapes towards the wide top:
        // with length 0.6 and radius 0.26, the middle one of nine hangs only about 0.2 down, at
        // radius 0.182, and the last 0.6 down at 0.104.
        float down = i / (count - 1f);
        return grape.Turn(pitch: 55).At(0, -length * MathF.Pow(down, 1.6f), radius * (1 - down * 0.6f));
    });
}
