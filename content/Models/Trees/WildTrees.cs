/*
 * Shapes whole trees standing on the origin, with trunk and crown in one piece, unlike the fruit
 * trees. Oak and Cherry share Broadleaf and differ in colour alone; Palm and Banana get their
 * crowns from Fronds. Where a crown is stretched, that happens before it is lifted, since scaling
 * afterwards would stretch its height above the ground too.
 */
namespace Tillhaven.Content;

/// <summary>The trees that bear nothing. Each biome picks two as its own.</summary>
public static class WildTrees
{
    public static Shape Oak(Biome biome) => Broadleaf(biome.Foliage, biome.FoliageTips);

    public static Shape Cherry() => Broadleaf(Color.Hex(0xE56F9F), Color.Hex(0xFFD9E6));

    /// <summary>
    /// Girth puts the rings at 0, 0.52, 0.62, 1.14, 1.24, 1.76 and 1.86, so white stretches of 0.52
    /// alternate with dark ones of 0.1.
    /// </summary>
    public static Shape Birch() => Group(
        Repeat(6, i => Skin(i % 2 == 0 ? Palette.White : Palette.Iron, Girth(i), Girth(i + 1))),
        Foliage.Cloud(Color.Hex(0xE89A26), Palette.Yellow, (0, 0, 0, 0.75f), (0.35f, -0.5f, -0.2f, 0.55f),
            (-0.4f, -0.35f, -0.1f, 0.5f)).Scale(1, 1.25f, 1).At(y: 2.6f));

    public static Shape Poplar(Biome biome) => Foliage.Trunk(0.16f, 1) + Foliage
        .Cloud(biome.Foliage, biome.FoliageTips, (0, 0, 0, 0.82f), (0.05f, 0.6f, 0, 0.7f))
        .Scale(0.95f, 1.45f, 0.95f).At(y: 1.95f);

    /// <summary>
    /// Tiers are 1.1 tall but only 0.68 apart, so each covers the tip of the one below. A fifth
    /// would need new numbers: its middle radius would be 0.5 - 0.6, below zero.
    /// </summary>
    public static Shape Fir(Biome biome) => Foliage.Trunk(0.17f, 0.9f) + Repeat(4, i =>
        Lathe(7, Color.Hex(0x2B6B5A), (1.1f - i * 0.22f, 0), (0.5f - i * 0.15f, 0.6f), (0, 1.1f)).NoUnderside()
            .FadeUp(Color.Lerp(Color.Hex(0x4FA676), biome.Grass, 0.15f)).Jitter(0.04f, i)
            .Turn(yaw: i * 25).At(y: 0.7f + i * 0.68f)).Speckle();

    public static Shape Palm(Biome biome)
    {
        const int joints = 5;
        var crown = Group(
            Fronds(biome, 7, 1.9f, 0.55f, rise: 22),
            Fronds(biome, 4, 1.3f, 0.45f, rise: 55).Turn(yaw: 20),
            Blob(0.18f, Palette.WoodDark).At(0, -0.18f, 0.2f).Ring(3));
        // A joint's top radius equals the next one's bottom radius, 0.21 at the first seam, so
        // only the restarted fade marks the joints.
        var trunk = Repeat(joints, i =>
            Skin(Palette.Wood, Circle(6, 0.23f - i * 0.02f), Circle(6, 0.21f - i * 0.02f, 0.62f))
            .FadeUp(Palette.WoodLight).At(y: i * 0.62f));
        // The bend shifts the trunk's top, at 3.1, by about 0.53. The crown is not bent but placed
        // there by hand, so a change to the joints or the bend must move it too.
        return trunk.Warp(point => point.WithX(point.X + point.Y * point.Y * 0.055f)) + crown.At(0.55f, 3.2f);
    }

    public static Shape Banana(Biome biome) => Group(
        Foliage.Trunk(0.16f, 1.4f).FadeUp(biome.FoliageTips),
        Fronds(biome, 5, 1.6f, 0.75f, rise: 38).At(y: 1.25f),
        Fronds(biome, 3, 1.4f, 0.6f, rise: 70).Turn(yaw: 30).At(y: 1.35f));

    private static Shape Broadleaf(Color shade, Color tips) => Foliage.Trunk(0.22f, 1.9f) + Foliage.Cloud(
        shade,
        tips,
        (0, 2.45f, 0.1f, 1.05f),
        (-0.75f, 1.85f, -0.2f, 0.75f),
        (0.75f, 1.95f, -0.1f, 0.78f),
        (0.05f, 1.95f, -0.6f, 0.7f)).At(y: 0.2f);

    // The rings of a birch's trunk, with long pale stretches between short dark ones.
    private static Vector3[] Girth(int ring) => Circle(5, 0.16f - ring * 0.008f, ring / 2 * 0.62f + ring % 2 * 0.52f);

    /// <summary>
    /// Coloured before it is ringed, by distance from the origin: a point 0.95 out on a frond of
    /// 1.9 is halfway to the tip colour.
    /// </summary>
    private static Shape Fronds(Biome biome, int count, float length, float width, float rise) =>
        Leaf(length, width, biome.Foliage, rise, droop: 75, joints: 3, fold: -0.4f)
            .Recolor((point, color) => Color.Lerp(color, biome.FoliageTips, point.Length() / length)).Ring(count);
}
