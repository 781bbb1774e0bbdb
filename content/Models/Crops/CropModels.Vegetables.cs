/*
 * Defines the crops that swell at ground level. The ripe plant and the harvested item share one
 * body, such as TurnipBulb, Gourd or PineappleFruit: the plant drops faces that the ground or its
 * leaves hide, while the harvested item keeps them. The builders run when CropModel first needs a
 * mesh, after the crop properties they read are set.
 */
namespace Tillhaven.Content;

// The crops that swell on the ground.
public static partial class CropModels
{
    public static CropModel Turnip { get; } =
        new(nameof(Turnip), Color.Hex(0xD2559F), TurnipSprout, TurnipPlant, PulledTurnip);

    public static CropModel Pumpkin { get; } =
        new(nameof(Pumpkin), Palette.Orange, PumpkinSprout, PumpkinPlant, () => Gourd().Scale(0.7f));

    public static CropModel Pineapple { get; } =
        new(nameof(Pineapple), Color.Hex(0xF2B032), PineappleSprout, PineapplePlant, PickedPineapple);

    private static Color BlueGreen => Color.Hex(0x36A57E);

    private static Shape TurnipSprout() => Cone(0.13f, 0.16f, Turnip.Color, 5).NoUnderside()
        + Rosette(3, 0.33f, 0.22f, Color.Hex(0x6CC653)).At(y: 0.1f);

    /// <summary>
    /// The bulb's profile has a point at exactly y 0, so dropping the faces centred below it cuts
    /// the bulb cleanly at the ground.
    /// </summary>
    private static Shape TurnipPlant() => TurnipBulb().Without(face => face.Center.Y < 0) + TurnipTop();

    private static Shape PulledTurnip() => (TurnipBulb() + TurnipTop().TwoSided()).Scale(0.62f).Turn(roll: -30);

    /// <summary>
    /// The white root turns to the crop's colour above 0.3, leaving a coloured crown.
    /// </summary>
    private static Shape TurnipBulb() =>
        Lathe(7, Palette.White, (0, -0.32f), (0.1f, -0.12f), (0.29f, 0), (0.39f, 0.22f), (0.3f, 0.44f), (0, 0.55f))
            .Recolor((point, white) => point.Y > 0.3f ? Turnip.Color : white);

    private static Shape TurnipTop() => Spiral(4, i =>
        Leaf(0.55f, 0.25f, Palette.LeafDark, 68 - i * 3, 50, joints: 2, fold: 0.35f)
            .FadeUp(Color.Hex(0x7FD155)).At(y: 0.5f));

    private static Shape PumpkinSprout() =>
        Rosette(3, 0.4f, 0.32f, Palette.LeafDark, rise: 30)
            + Cone(0.12f, 0.14f, Palette.Orange, 5).Turn(roll: 180).At(y: 0.28f);

    private static Shape PumpkinPlant() =>
        Gourd().Without(face => face.Center.Y < 0) + Leaf(0.7f, 0.5f, Palette.LeafDark, 15, 15).Ring(3);

    private static Shape Gourd()
    {
        // Must be even: with an odd number the first and last sectors would both be ribs, side by
        // side.
        const int sides = 12;
        var flesh = Skin(
            Palette.Orange,
            Circle(sides, 0), Ribs(0.33f, 0), Ribs(0.47f, 0.27f), Ribs(0.33f, 0.55f), Circle(sides, 0, 0.5f));
        // The flesh sinks by 0.01 so that its flat floor is centred below zero; at exactly 0 it
        // would survive the cut in PumpkinPlant. The stem is added afterwards and keeps its
        // height.
        return flesh.Recolor((point, color) => IsInGroove(point) ? Color.Hex(0xDD6A1C) : color).At(y: -0.01f)
            + Lathe(4, Palette.LeafDark, (0.1f, 0.48f), (0.06f, 0.72f)).NoUnderside();

        // Splits the turn into 30-degree sectors and takes the odd ones as grooves. A yaw of 45
        // gives 405 * 12 / 360 = 13.5, cut to 13: a groove. The added 360 keeps negative yaws out
        // of the remainder, which would give -1 for an odd one.
        static bool IsInGroove(Vector3 point) => (int)((point.Yaw() + 360) * sides / 360) % 2 == 1;

        // Scaling the whole point pulls a groove inward and also lowers it, from 0.55 to about
        // 0.51 at the top. Its yaw stays the same, so the later recolouring finds the same
        // grooves.
        static Vector3[] Ribs(float radius, float y) =>
            [.. Circle(sides, radius, y).Select(point => IsInGroove(point) ? point * 0.92f : point)];
    }

    private static Shape PineappleSprout() =>
        Leaf(0.4f, 0.12f, BlueGreen, 45, 10).Ring(6) + Spike(0.1f, 0.3f, Palette.Pink);

    private static Shape PineapplePlant() =>
        Leaf(0.68f, 0.2f, BlueGreen, 32, 25).Grounded(0.75f).Ring(8) + PineappleFruit().NoUnderside().At(y: 0.12f);

    private static Shape PickedPineapple() => PineappleFruit().Scale(0.7f);

    private static Shape PineappleFruit() => Group(
        Lathe(7, Pineapple.Color.Shade(0.9f), (0.18f, 0), (0.29f, 0.2f), (0.27f, 0.48f), (0.13f, 0.66f))
            .FadeUp(Palette.Yellow).Speckle(0.13f),
        Leaf(0.34f, 0.14f, BlueGreen, 48, 20).Ring(5).At(y: 0.66f),
        Spike(0.09f, 0.42f, BlueGreen.Shade(1.15f)).At(y: 0.66f));
}
