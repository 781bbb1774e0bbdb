/*
 * Builds border pieces that run along x, centred on the origin and sized to Length.
 */
namespace Tillhaven.Content;

/// <summary>What edges a whole side of a parcel, thin enough to fit between a field and the coast.</summary>
public static class Borders
{
    /// <summary>
    /// The two-section borders stretch each section by Length / 4 and space them Length / 2 apart,
    /// so sections 2 wide meet without a gap.
    /// </summary>
    public const float Length = 4.6f;

    /// <summary>
    /// Flowers cycle through the biome's list, which must hold at least one colour, as the
    /// remainder by zero throws.
    /// </summary>
    public static Shape Hedge(Biome biome) => Repeat(7, i => Group(
            Blob(0.42f, biome.Foliage).Turn(i * 31, i * 53).Scale(1.1f, 1 + Noise.Of(i) * 0.15f, 0.68f).NoUnderside()
                .FadeUp(biome.FoliageTips).Speckle(),
            Undergrowth.Blossom(0.11f, biome.Flowers[i % biome.Flowers.Count]).Turn(pitch: -35)
                .At(Noise.Of(i, 1) * 0.15f, 0.32f, -0.16f))
        .At((i - 3) * 0.62f, 0.24f));

    public static Shape Railing() => YardProps.Fence().Scale(Length / 4, 0.9f, 1).Row(2, x: Length / 2);

    public static Shape DryWall(Biome biome) =>
        YardProps.StoneWall(biome).Scale(Length / 4, 0.9f, 0.8f).Row(2, x: Length / 2);

    /// <summary>
    /// Twelve stakes 0.39 apart reach 2.255 to either side, just within half of Length.
    /// </summary>
    public static Shape Palisade() => Group(
        Repeat(12, i => Cylinder(0.11f, 0.75f + Noise.Of(i) * 0.15f, Palette.Straw.Shade(0.9f), 4).NoUnderside()
            .FadeUp(Palette.Burlap).At((i - 5.5f) * 0.39f)),
        Box(Length, 0.1f, 0.06f, Palette.WoodDark).At(0, 0.4f, -0.12f));
}
