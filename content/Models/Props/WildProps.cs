/*
 * Builds models of wild plants, stones and a pond from simple solids, coloured by the biome passed
 * in or by the fixed palette. The methods keep no state; FlowerBush starts from Bush, and Pond
 * takes in Reeds and LilyPads. Parts that stand in a ring are moved out with At first and then
 * swung round the middle with Turn, so swapping the two calls would spin them on the spot instead.
 */
namespace Tillhaven.Content;

/// <summary>What nobody built.</summary>
public static class WildProps
{
    public static Shape Bush(Biome biome) => Foliage.Cloud(
            biome.Foliage, biome.FoliageTips,
            (0, 0.45f, 0.1f, 0.95f), (-0.8f, 0.25f, -0.1f, 0.62f), (0.8f, 0.25f, -0.15f, 0.68f))
        .Scale(0.55f).Without(face => face.Center.Y < 0);

    public static Shape FlowerBush(Biome biome)
    {
        var bush = Bush(biome);
        // The index counts only faces that passed the first filter, so one upward face in five
        // bears a blossom. The step of 0.04 along the normal keeps it from sinking into the
        // leaves.
        return bush + Group(bush.Facets.Where(face => face.Normal.Y > 0.2f).Where((_, i) => i % 5 == 0).Select(face =>
            Undergrowth.Blossom(0.12f, biome.Flowers[^1]).Turn(pitch: 90)
                .Turn(Rotations.LookAlong(face.Normal)).At(face.Center + face.Normal * 0.04f)));
    }

    public static Shape Reeds(Biome biome) => Group(
        Repeat(6, i => Spike(0.06f, 0.85f + Noise.Of(i) * 0.2f, biome.Grass.Shade(0.6f)).FadeUp(biome.Grass)
            .At(z: 0.14f).Turn(pitch: 16, yaw: i * 60)),
        Repeat(3, i => Group(Spike(0.035f, 1.3f, biome.Grass), Cylinder(0.07f, 0.28f, Palette.WoodDark, 4).At(y: 0.85f))
            .Scale(1 - i * 0.1f).At(z: 0.08f).Turn(pitch: 8, yaw: i * 120 + 30)));

    /// <summary>A cushion of purple spires: heather on a moor, lavender in a garden.</summary>
    public static Shape Heath() => Group(
        Dome(0.55f, Palette.LeafDark, 6, 2).NoUnderside().Scale(1.1f, 0.5f, 0.9f),
        Repeat(13, i => Lathe(3, Palette.Purple, (0, 0), (0.15f, 0.2f), (0, 0.62f)).FadeUp(Palette.Pink)
            .Turn(pitch: i * 2.5f).At(0, 0.22f - i * 0.014f, MathF.Sqrt(i) * 0.14f).Turn(yaw: i * 137)));

    /// <summary>
    /// The square root keeps the flowers equally dense from the middle outwards, and 137 degrees,
    /// near the golden angle, keeps them out of rows.
    /// </summary>
    public static Shape Wildflowers(Biome biome) => Repeat(7, i => Group(
            Leaf(0.42f, 0.2f, Palette.LeafDark, rise: 30, droop: 25).Ring(3),
            Undergrowth.Blossom(0.21f, biome.Flowers[i % biome.Flowers.Count]).Turn(pitch: 12)
                .At(y: 0.42f + Noise.Of(i) * 0.12f))
        .At(z: MathF.Sqrt(i) * 0.26f).Turn(yaw: i * 137));

    public static Shape Saplings(Biome biome) =>
        biome.TallTree(biome).Scale(0.42f).At(-0.25f, 0, 0.15f) + biome.TallTree(biome).Scale(0.28f).At(0.4f, 0, -0.2f);

    public static Shape Rock(Biome biome) =>
        Undergrowth.Stone(0.45f, biome.Rock, 1) + Undergrowth.Stone(0.22f, biome.Rock, 2).At(0.45f, 0, -0.25f);

    public static Shape Boulder(Biome biome) => Group(
        Lathe(7, biome.Rock, (0.85f, 0), (0.95f, 0.45f), (0.72f, 1.05f), (0.4f, 1.32f), (0, 1.4f)).NoUnderside()
            .Jitter(0.1f).Grounded().Speckle(),
        Undergrowth.Stone(0.5f, biome.Rock, 4).At(0.7f, 0, -0.5f),
        Undergrowth.Stone(0.28f, biome.Rock, 5).At(-0.7f, 0, -0.65f));

    public static Shape Stump() => Group(
        Lathe(7, Palette.WoodDark, (0.48f, 0), (0.34f, 0.16f), (0.32f, 0.45f)).NoUnderside().Speckle(0.06f),
        Disc(0.27f, Palette.Burlap, 7).At(y: 0.46f),
        Disc(0.13f, Palette.WoodLight.Shade(0.9f), 7).At(y: 0.47f));

    public static Shape Pond(Biome biome)
    {
        const int sides = 11;
        var water = Cone(1.3f, 0.01f, biome.ShallowWater, sides).NoUnderside().FadeUp(biome.DeepWater).At(y: 0.04f);
        // The bank dips under the water's edge so that no gap shows: at radius 1.3 it is about
        // 0.057 high and the water 0.04, while at its inner ring, 1.25, it is down to 0.03.
        var bank = Skin(biome.Sand, Circle(sides, 1.55f), Circle(sides, 1.4f, 0.11f), Circle(sides, 1.25f, 0.03f));
        // Water and bank are warped as one group, by an offset that depends only on the direction
        // from the middle, so their edges shift together. The lily pads, at 0.06, clear the
        // water's peak of 0.05.
        return Group(
            Group(water, bank).Warp(point => point + Noise.Offset(point.WithY(0).Normalized()).WithY(0) * 0.1f)
                .Scale(1.1f, 1, 0.88f),
            Repeat(4, i => Undergrowth.Stone(0.26f + Noise.Of(i) * 0.08f, biome.Rock, i).At(z: 1.35f)
                .Turn(yaw: i * i * 22 + 10)),
            LilyPads(biome).Scale(0.8f).At(0.2f, 0.06f, -0.1f),
            Reeds(biome).At(-1.05f, 0, 0.65f));
    }

    public static Shape LilyPads(Biome biome) => Group(
        Repeat(3, i => Polygon(Palette.Leaf.Shade(1 + i * 0.08f), [Vector3.Zero, .. Circle(8, 0.36f - i * 0.06f)])
            .At(z: 0.42f).Turn(yaw: i * 125)),
        Leaf(0.2f, 0.13f, biome.Flowers[^1], 35, 0).FadeUp(Palette.White).Ring(6).At(0, 0.02f, 0.38f));
}
