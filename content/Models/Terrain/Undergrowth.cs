/*
 * Makes small plants, leaves, stones and the like around the origin, in a biome's colours or the
 * palette's. Where pieces stand in a ring, each is moved off centre first and turned afterwards;
 * the reverse order would leave them all at one spot. Sizes and choices are drawn from the
 * caller's Random, so an added or reordered draw changes what the same seed gives. Stone takes a
 * plain seed instead, which lets Slab derive it from a place in the world.
 */
namespace Tillhaven.Content;

/// <summary>The little things that dress the ground, of a few triangles each, and low enough to walk through.</summary>
public static class Undergrowth
{
    private static readonly Color BladeShade = new(0.6f, 0.76f, 0.7f);

    public static Shape Tuft(Biome biome, Random random) => Blades(biome.Grass, random);

    public static Shape DuneGrass(Biome biome, Random random) =>
        Blades(Color.Lerp(biome.Grass, biome.Sand, 0.35f), random);

    public static Shape Clover(Biome biome, Random random) => Repeat(3, i =>
        Disc(random.Range(0.1f, 0.14f), Color.Lerp(biome.Grass, biome.Foliage, 0.45f), 5)
            .Turn(pitch: -12).At(0, 0.06f, 0.13f).Turn(yaw: i * 120));

    public static Shape Blossoms(Biome biome, Random random)
    {
        // Picked once, outside the loop, so that the flowers of one clump match. Next(2, 4)
        // excludes its upper bound and gives two or three of them.
        var petals = random.Pick(biome.Flowers);
        return Repeat(random.Next(2, 4), i =>
            Blossom(random.Range(0.12f, 0.17f), petals).At(0, random.Range(0.1f, 0.2f), 0.22f).Turn(yaw: i * 125))
            + Leaf(0.4f, 0.17f, biome.Grass.Shade(0.72f), rise: 15, droop: 15).Ring(3).Turn(yaw: 60);
    }

    /// <summary>A flower head that looks up.</summary>
    public static Shape Blossom(float radius, Color petals) => Group(
        Disc(radius, petals, 5),
        Disc(radius * 0.42f, petals == Palette.Yellow ? Palette.Orange : Palette.Yellow, 4).At(y: 0.02f));

    /// <summary>
    /// The second pebble is scaled to 0.58 and set 0.3 aside.
    /// </summary>
    public static Shape Pebbles(Biome biome, Random random) => Repeat(2, i =>
        Lathe(5, biome.Rock, (0.2f, 0), (0.12f, 0.13f)).NoUnderside().Jitter(0.025f, random.Next())
            .Scale(1 - i * 0.42f).At(i * 0.3f));

    /// <summary>
    /// One cap in three, on average, takes the soil's colour instead of red.
    /// </summary>
    public static Shape Toadstool(Biome biome, Random random) => Group(
        Spike(0.09f, 0.3f, Palette.Cream),
        Lathe(6, random.Next(3) == 0 ? biome.DrySoil : Palette.Red, (0.19f, 0.17f), (0.12f, 0.28f)).NoUnderside(),
        Disc(0.04f, Palette.White, 3).At(0, 0.29f, 0.06f).Ring(3));

    /// <summary>
    /// Needs a biome with at least two flower colours. Spikes 0 and 2 share one and 1 and 3 the
    /// other, so opposite spikes match. The faces are picked before the turn, while their normals
    /// still point along the spike's own axes.
    /// </summary>
    public static Shape Heather(Biome biome, Random random) => Repeat(4, i =>
        Spike(0.1f, random.Range(0.35f, 0.55f), biome.Grass.Shade(0.6f)).FadeUp(biome.Flowers[i % 2])
            .Paint(biome.Flowers[i % 2], face => face.Normal.Z > 0).At(z: 0.08f).Turn(pitch: 16, yaw: i * 90));

    /// <summary>
    /// The first turn spins a leaf in place; the second, after the move, sends it to its own
    /// quarter.
    /// </summary>
    public static Shape FallenLeaves(Biome biome, Random random) => Repeat(4, i =>
        Leaf(0.3f, 0.2f, Color.Lerp(biome.Foliage, biome.FoliageTips, random.NextSingle()), rise: 8, droop: 0)
            .Turn(yaw: random.Range(0, 360)).At(0, 0.02f, 0.25f).Turn(yaw: i * 90));

    public static Shape Fern(Biome biome, Random random) =>
        Leaf(random.Range(0.45f, 0.6f), 0.2f, biome.Foliage, rise: 48, droop: 50).FadeUp(biome.FoliageTips).Ring(6);

    public static Shape Starfish(Biome biome, Random random) =>
        Cutout(random.Pick([Palette.Orange, biome.Flowers[^1]]), Star(5, 0.22f, 0.09f)).Turn(pitch: 90).At(y: 0.03f);

    /// <summary>A rock that is half sunk in whatever it stands on.</summary>
    public static Shape Stone(float radius, Color color, int seed) =>
        Lathe(6, color, (0.9f, -0.1f), (1.05f, 0.35f), (0.55f, 0.9f)).NoUnderside().Jitter(0.13f, seed)
            .Scale(radius * 1.1f, radius, radius * 0.9f).Turn(yaw: seed * 47).Grounded(0.85f).Speckle(0.03f, seed);

    /// <summary>
    /// Each blade starts at the darkened grass colour and fades up to one that is a fifth yellow.
    /// </summary>
    private static Shape Blades(Color grass, Random random) => Repeat(3, i =>
        Spike(0.1f, random.Range(0.3f, 0.48f), grass * BladeShade).FadeUp(Color.Lerp(grass, Palette.Yellow, 0.2f))
            .At(z: 0.06f).Turn(pitch: 22, yaw: i * 120));
}
