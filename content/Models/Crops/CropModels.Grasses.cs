/*
 * Defines the crops that grow as stalks, each pairing a name and a colour with three builder
 * methods. The builders are passed as delegates and run when CropModel first needs a mesh. By then
 * the static properties are set, which is why a builder can read a colour back from its own crop,
 * as CaneSprout does from SugarCane. CropModel lifts the sprout and ripe shapes onto the soil and
 * centres the drop, so the builders work around the origin.
 */
namespace Tillhaven.Content;

// The crops that stand in tall stalks.
public static partial class CropModels
{
    public static CropModel Corn { get; } = new(nameof(Corn), Palette.Yellow, CornSprout, CornPlant, CornCob);

    public static CropModel Wheat { get; } = new(nameof(Wheat), Palette.Grain, WheatSprout, WheatClump, WheatSheaf);

    public static CropModel SugarCane { get; } =
        new(nameof(SugarCane), Color.Hex(0xBBD65A), CaneSprout, CaneClump, CaneBundle);

    public static CropModel Weed { get; } = new(nameof(Weed), Color.Hex(0x9D8CF0), WeedSprout, WeedClump, WeedBunch);

    public static CropModel Sunflower { get; } =
        new(nameof(Sunflower), Color.Hex(0xFFC21F), SunflowerSprout, SunflowerPlant, SunflowerHead);

    /// <summary>
    /// Computed at each read, so it does not depend on the order in which the static initialisers
    /// of this partial class run.
    /// </summary>
    private static Color Sage => Color.Hex(0x6FB596);

    private static Shape CornSprout() => Spike(0.06f, 0.5f, Palette.Leaf)
        + Spiral(3, i => Leaf(0.5f, 0.17f, Palette.Leaf, 55, 70, joints: 2).FadeUp(Palette.LeafLight).At(y: i * 0.09f));

    /// <summary>
    /// The two cobs are tilted, moved up the stalk and only then yawed, so the last turn swings
    /// them around the stalk. They end on opposite sides, at yaws of 70 and 250, the second 0.2
    /// higher.
    /// </summary>
    private static Shape CornPlant() => Group(
        Spike(0.1f, 1.6f, Palette.Leaf),
        Spiral(8, i => Leaf(1 - i * 0.05f, 0.33f, Palette.Leaf, 50, 80, joints: 2).At(y: 0.12f + i * 0.1f))
            .FadeUp(Color.Hex(0x7CC94A)).Grounded(0.72f),
        Leaf(0.3f, 0.09f, Palette.Straw, 55, 25).Ring(3).At(y: 1.4f),
        Repeat(2, i => Group(
                Lathe(5, Palette.Coin, (0.07f, 0), (0.15f, 0.2f), (0.09f, 0.6f)).NoUnderside().FadeUp(Palette.Yellow),
                Leaf(0.42f, 0.22f, Palette.LeafLight, 50, 30).At(z: 0.05f))
            .Turn(pitch: 27).At(0, 0.68f + i * 0.2f, 0.04f).Turn(yaw: 70 + i * 180)));

    /// <summary>
    /// The cob's own position does not matter, because CropModel centres a drop after this roll.
    /// </summary>
    private static Shape CornCob() => Group(
        Lathe(7, Palette.Yellow, (0.1f, 0), (0.17f, 0.14f), (0.18f, 0.3f), (0.16f, 0.46f), (0.12f, 0.62f), (0, 0.72f))
            .Speckle(0.08f),
        Leaf(0.5f, 0.26f, Palette.Leaf, 75, 45, joints: 2).At(0, -0.05f, 0.12f).TwoSided().Ring(3),
        Cone(0.14f, 0.18f, Palette.Leaf, 5).Turn(roll: 180).At(y: 0.02f)).Turn(roll: -45);

    /// <summary>
    /// A distance that grows with the square root of the index, together with Spiral's angle,
    /// spreads the blades evenly over a disc: blade 0 stands in the middle and blade 6 about 0.245
    /// out.
    /// </summary>
    private static Shape WheatSprout() => Spiral(7, i =>
        Spike(0.07f, 0.38f + Noise.Of(i) * 0.07f, Palette.Leaf).FadeUp(Color.Hex(0xD3E868))
            .Turn(pitch: 12).At(z: 0.1f * MathF.Sqrt(i)));

    /// <summary>
    /// Adding 0.3 under the root keeps even the first stalk off the centre, at about 0.07, while
    /// the last stands about 0.37 out. The pitch runs from -2 to 6 degrees, so the outer stalks
    /// lean most. Height is scaled before the tilt, so the variation follows the stalk.
    /// </summary>
    private static Shape WheatClump() => Leaf(0.65f, 0.34f, Color.Hex(0xE5AF38), 35, 25).Ring(5) + Spiral(9, i =>
        Group(Spike(0.055f, 0.85f, Color.Hex(0xDFA636)), WheatEar(3).Turn(pitch: 14).At(y: 0.62f))
            .Scale(1, 1 + Noise.Of(i) * 0.1f, 1).Turn(pitch: i - 2).At(z: 0.13f * MathF.Sqrt(i + 0.3f)));

    /// <summary>
    /// Pointed at both ends, an ear has two faces for each side. Three sides keep the clump's nine
    /// ears to 54 faces, while the sheaf, with six ears, can afford four.
    /// </summary>
    private static Shape WheatEar(int sides) =>
        Lathe(sides, Color.Hex(0xF2BB35), (0, 0), (0.125f, 0.3f), (0, 0.56f)).FadeUp(Color.Hex(0xFFE878));

    /// <summary>
    /// The red band covers the narrow waist of the straw, at y -0.05.
    /// </summary>
    private static Shape WheatSheaf() => Group(
        Lathe(6, Palette.Straw, (0.15f, -0.3f), (0.07f, -0.05f), (0.13f, 0.15f)).Speckle(0.07f),
        Cylinder(0.1f, 0.08f, Palette.Red, 6).At(y: -0.1f),
        WheatEar(4).Scale(0.8f).Turn(pitch: 24).At(0, 0.03f, 0.04f).Ring(5),
        WheatEar(4).Scale(0.9f).At(y: 0.08f)).Turn(roll: -30);

    private static Shape CaneSprout() => Repeat(2, i => Group(
            Cylinder(0.07f, 0.22f, SugarCane.Color, 4).NoUnderside(),
            Leaf(0.34f, 0.13f, BlueGreen, 60, 40).Ring(2).At(y: 0.2f))
        .At(z: 0.16f).Turn(yaw: i * 180));

    /// <summary>
    /// Each joint narrows from 0.135 to 0.125, so the next one starts with a small step that marks
    /// the node. The fade is applied before a joint is moved, so it starts afresh on each. The
    /// leaves sit at 1.32, just under the top at 1.35. The canes are stretched by 0.9, 1.02 and
    /// 1.14 to differ in height.
    /// </summary>
    private static Shape CaneClump() => Spiral(3, i => Group(
            Repeat(3, joint => Skin(Color.Hex(0x7FB83E), Circle(3, 0.135f), Circle(3, 0.125f, 0.45f))
                .FadeUp(Color.Hex(0xE4EC8A)).At(y: joint * 0.45f)),
            Leaf(0.55f, 0.15f, BlueGreen, 55, 75, joints: 2).FadeUp(Palette.Leaf).Ring(3).At(y: 1.32f))
        .Scale(1, 0.9f + i * 0.12f, 1).Turn(pitch: 4).At(z: 0.24f));

    /// <summary>
    /// The canes stand 0.1 from the axis and are at most 0.1 thick, so a band of radius 0.21
    /// encloses them. It sits halfway up their length of 0.75.
    /// </summary>
    private static Shape CaneBundle() => Group(
        Repeat(3, joint => Lathe(5, SugarCane.Color.Shade(0.8f), (0.08f, 0), (0.1f, 0.25f))
            .FadeUp(Color.Hex(0xE4EC8A)).At(0, joint * 0.25f, 0.1f)).Ring(3),
        Cylinder(0.21f, 0.07f, Palette.Wood, 6).At(y: 0.34f)).Turn(roll: -45);

    private static Shape WeedSprout() => Rosette(6, 0.33f, 0.12f, Sage, rise: 50) + WeedFlower().Scale(0.45f);

    /// <summary>
    /// Stems lean more the later they come, from 4 degrees for the first to 25 for the seventh, so
    /// the clump opens outward from an upright middle.
    /// </summary>
    private static Shape WeedClump() => Rosette(6, 0.62f, 0.22f, Sage) + Spiral(7, i =>
        Group(Spike(0.04f, 0.6f, Sage), WeedFlower().At(y: 0.42f)).Turn(pitch: 4 + i * 3.5f).At(z: 0.02f * i));

    /// <summary>
    /// Widest a quarter of the way up, whereas the wheat ear is widest just past its middle; this
    /// keeps the two silhouettes apart.
    /// </summary>
    private static Shape WeedFlower() =>
        Lathe(3, Color.Hex(0x7359CF), (0, 0), (0.14f, 0.14f), (0, 0.56f)).FadeUp(Color.Hex(0xCDBBFF));

    private static Shape WeedBunch() => Group(
        Lathe(5, Sage, (0.1f, -0.3f), (0.05f, -0.08f), (0.1f, 0.1f)),
        Cylinder(0.08f, 0.07f, Palette.Cream, 5).At(y: -0.12f),
        WeedFlower().Scale(0.8f).Turn(pitch: 25).Ring(5),
        WeedFlower()).Turn(roll: -30);

    private static Shape SunflowerSprout() => Group(
        Spike(0.05f, 0.5f, Palette.Leaf),
        Rosette(2, 0.38f, 0.27f, Palette.Leaf, rise: 25).At(y: 0.2f),
        Sphere(0.1f, Sunflower.Color, 4, 2).At(y: 0.48f));

    // The head looks nearly straight up, so that it shows whichever way the plant is turned.
    private static Shape SunflowerPlant() => Group(
        Spike(0.08f, 1.4f, Palette.Leaf),
        Spiral(5, i => Leaf(0.6f, 0.38f, Palette.LeafDark, 25, 45, joints: 2).FadeUp(Palette.Leaf)
            .At(y: 0.2f + i * 0.14f)),
        SunflowerFace().Turn(pitch: 16).At(y: 1.3f));

    /// <summary>
    /// The face looks up along y, so callers tilt it with a pitch. The petals start 0.1 from the
    /// centre, under the disc of radius 0.22, which hides their roots.
    /// </summary>
    private static Shape SunflowerFace() => Group(
        Leaf(0.4f, 0.23f, Sunflower.Color, 14, 14).FadeUp(Palette.Yellow).At(z: 0.1f).Ring(12),
        Lathe(7, Palette.WoodDark.Shade(0.8f), (0.22f, 0.02f), (0.14f, 0.11f)).NoUnderside().FadeUp(Palette.WoodDark));

    /// <summary>
    /// Two-sided because a loose head can be seen from behind.
    /// </summary>
    private static Shape SunflowerHead() => SunflowerFace().TwoSided().Scale(0.75f).Turn(pitch: -30);
}
