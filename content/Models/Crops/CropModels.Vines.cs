namespace Tillhaven.Content;

// The crops that hang from a bush or a vine.
public static partial class CropModels
{
    public static CropModel Tomato { get; } =
        new(nameof(Tomato), Color.Hex(0xF0432F), TomatoSprout, TomatoPlant, PickedTomato);

    public static CropModel Eggplant { get; } =
        new(nameof(Eggplant), Color.Hex(0x6B3A9E), EggplantSprout, EggplantBush, () => Aubergine(7).Turn(roll: -40));

    public static CropModel Grape { get; } =
        new(nameof(Grape), Color.Hex(0x5F5FD6), GrapeSprout, GrapeVine, PickedGrapes);

    private static Shape Stake(float height) => Cylinder(0.055f, height, Palette.WoodLight, 3).NoUnderside();

    private static Shape TomatoSprout() =>
        Stake(0.62f) + Spiral(4, i => Leaf(0.3f, 0.2f, Palette.Leaf, 30, 30).At(y: 0.06f + i * 0.08f));

    private static Shape TomatoPlant() => Group(
        Stake(1.25f),
        Spiral(10, i => Leaf(0.64f - i * 0.03f, 0.36f, Palette.LeafDark, 20, 40).At(y: 0.12f + i * 0.095f))
            .FadeUp(Palette.Leaf),
        Repeat(3, i => Blob(0.22f, Tomato.Color).NoUnderside().At(0, 0.5f + i * 0.17f, 0.3f - i * 0.03f)
            .Turn(yaw: i * 120)));

    private static Shape PickedTomato() => Group(
        Sphere(0.3f, Tomato.Color).Scale(1, 0.85f, 1),
        Leaf(0.2f, 0.1f, Palette.Leaf, 5, 25).Ring(5).At(y: 0.27f),
        Spike(0.04f, 0.14f, Palette.LeafDark).At(y: 0.25f));

    private static Shape EggplantSprout() => Spike(0.06f, 0.36f, Eggplant.Color)
        + Rosette(3, 0.36f, 0.2f, Eggplant.Color, rise: 35).FadeUp(Sage).At(y: 0.16f);

    private static Shape EggplantBush() => Group(
        Rosette(4, 0.6f, 0.36f, Color.Hex(0x63AB68), rise: 30),
        Leaf(0.4f, 0.26f, Color.Hex(0x7CC070), 40, 30).Ring(3).At(y: 0.8f),
        Aubergine(5).At(y: -0.72f).Turn(pitch: -28).At(0, 0.85f, 0.04f).Ring(2).Turn(yaw: 45).NoUnderside());

    private static Shape Aubergine(int sides) =>
        Lathe(sides, Eggplant.Color, (0.11f, 0), (0.23f, 0.18f), (0.11f, 0.58f)).FadeUp(Palette.Purple)
        + Cone(0.15f, 0.22f, Palette.Leaf, sides).At(y: 0.54f);

    private static Shape Trellis(float height) => Stake(height) + Rod(
        new Vector3(-0.42f, height - 0.12f, 0), new Vector3(0.42f, height - 0.12f, 0), 0.05f, Palette.Wood, 3);

    private static Shape GrapeSprout() => Trellis(0.6f).Scale(0.7f, 1, 1) + Rosette(2, 0.3f, 0.26f, Palette.LeafLight);

    private static Shape GrapeVine() => Group(
        Stake(1.2f),
        Spiral(6, i => Leaf(0.42f, 0.36f, Palette.Leaf, 20, 35).FadeUp(Palette.LeafLight).At(y: 1.14f - i * 0.03f)),
        Leaf(0.5f, 0.36f, Palette.LeafDark, 25, 30).Ring(3),
        Bunch(4, () => Sphere(0.17f, Grape.Color, 4, 2)).At(0, 0.78f, 0.3f).Ring(2));

    private static Shape PickedGrapes() => Group(
        Bunch(9, () => Blob(0.13f, Grape.Color)),
        Spike(0.04f, 0.3f, Palette.WoodDark),
        Leaf(0.32f, 0.26f, Palette.Leaf, 20, 30, joints: 2).TwoSided().At(y: 0.14f)).Turn(roll: -20);

    private static Shape Bunch(int count, Func<Shape> grape) => Spiral(count, i =>
        grape().Shade(1.1f + Noise.Of(i) * 0.15f)
            .At(0, -0.42f * MathF.Pow(i / (count - 1f), 1.6f), 0.17f * (1 - i / (count - 1f)) ));
}
