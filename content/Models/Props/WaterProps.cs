/*
 * Builds boats, birds, rocks and other things for the sea, many of them from models made
 * elsewhere: Landmarks.Rowboat is the hull of three vessels, and GardenProps.Bird gives the ducks
 * and gulls their bodies. Heights are measured from the water, and PropCatalogue.Offshore later
 * moves the finished shape to sea level.
 */
namespace Tillhaven.Content;

/// <summary>What lies off the coast. Each is made with the waterline at y = 0.</summary>
public static class WaterProps
{
    public static Shape Ducks() => Group(
        GardenProps.Bird(Palette.White).Scale(1.4f).At(z: 0.6f),
        Repeat(3, i => GardenProps.Bird(Palette.Yellow).Scale(0.65f).At(i % 2 * 0.3f - 0.15f, 0, -0.2f - i * 0.45f)));

    /// <summary>
    /// The birds are scaled before they are moved, so the smaller ones still have their feet at y =
    /// 0.
    /// </summary>
    public static Shape Flamingos() => Repeat(3, i => Group(
            Cylinder(0.035f, 0.9f, Palette.Red, 3).Row(2, x: 0.16f),
            Blob(0.3f, Palette.Pink).Scale(1.4f, 0.8f, 0.85f).At(y: 1),
            Tube(4, Palette.Pink, (0.3f, 1, 0, 0.09f), (0.5f, 1.3f, 0, 0.07f), (0.35f, 1.65f, 0, 0.07f),
                (0.52f, 1.8f, 0, 0.12f)),
            Spike(0.08f, 0.3f, Palette.Ink).Turn(roll: -125).At(0.55f, 1.8f))
        .Scale(1 - i * 0.1f).Turn(yaw: i * 160).At(i * 0.9f - 0.9f, 0, i % 2 * 0.9f - 0.4f));

    /// <summary>
    /// The sails are flat shapes in the x-y plane, so the hull is turned to lie along x beneath
    /// them. The final pitch then heels the whole boat about its length.
    /// </summary>
    public static Shape Sailboat(Biome biome) => Group(
        Landmarks.Rowboat(biome).Scale(1.25f).Turn(yaw: 90),
        Cylinder(0.06f, 3.3f, Palette.WoodDark, 4).At(0.3f),
        Cutout(Palette.White, (0.2f, 0.9f), (0.2f, 3.2f), (-1.4f, 0.9f)).TwoSided(),
        Cutout(Palette.Red, (0.4f, 0.8f), (0.4f, 2.8f), (1.6f, 0.7f)).TwoSided()).Turn(pitch: 8);

    /// <summary>
    /// The hull is stretched before it is turned, so the 1.7 applies to its length: 2.55 becomes
    /// about 4.3. The five strips of sail bulge forward in the middle, with z at -0.15, -0.2,
    /// -0.25, -0.2 and -0.15.
    /// </summary>
    public static Shape Longship(Biome biome) => Group(
        Landmarks.Rowboat(biome).Scale(1.3f, 1.5f, 1.7f).Turn(yaw: 90),
        Tube(4, Palette.WoodDark, (2.1f, 0.4f, 0, 0.18f), (2.55f, 1.2f, 0, 0.13f), (2.4f, 1.7f, 0, 0.17f),
            (2.9f, 1.65f, 0, 0.08f)),
        Repeat(4, i => Disc(0.24f, i % 2 == 0 ? Palette.Yellow : Palette.Red).Turn(pitch: -70)
            .At(i * 0.55f - 0.9f, 0.6f, -0.86f)),
        Cylinder(0.08f, 3.4f, Palette.WoodDark, 4),
        Repeat(5, i => Panel(0.44f, 1.8f, i % 2 == 0 ? Palette.Red : Palette.White).TwoSided()
            .At((i - 2) * 0.44f, 2.2f, Math.Abs(i - 2) * 0.05f - 0.25f)).Turn(yaw: -15));

    /// <summary>
    /// The recolouring reads heights before the hull is scaled, so the shade goes from about 0.86
    /// at the floor to 1.24 at the rim. After the scaling by 2.4 the rim would get about 1.86. The
    /// wreck is tilted first and then sunk by 0.15.
    /// </summary>
    public static Shape Wreck(Biome biome) => Group(
        Landmarks.Rowboat(biome).Recolor((point, _) => Palette.WoodDark.Shade(0.8f + point.Y)).Speckle(0.06f)
            .Scale(1.7f, 2.4f, 1.7f).Turn(yaw: 90),
        Cylinder(0.11f, 3.2f, Palette.Wood, 5),
        Box(2, 0.12f, 0.12f, Palette.Wood).At(y: 2.8f),
        Cutout(Palette.Cream, (-0.9f, 2.8f), (0.9f, 2.8f), (0.8f, 1.9f), (0.4f, 2.2f), (0, 1.5f), (-0.4f, 2.1f),
            (-0.85f, 1.6f)).TwoSided().At(z: -0.14f)).Turn(pitch: -10, roll: 14).At(y: -0.15f);

    /// <summary>
    /// The limits pick out the one band between the rings at 0.6 and 0.9; faces of the bands next
    /// to it have their centres outside that range.
    /// </summary>
    public static Shape Buoy() => Group(
        Lathe(7, Palette.Red, (0.5f, 0), (0.45f, 0.22f), (0.28f, 0.28f), (0.22f, 0.6f), (0.17f, 0.9f), (0.12f, 1.15f))
            .NoUnderside().Paint(Palette.White, face => face.Center.Y is > 0.6f and < 0.9f),
        Blob(0.18f, Palette.Coin).At(y: 1.3f)).Turn(roll: 8);

    /// <summary>
    /// Ring makes a clump of four branches about its own centre, and only then is the clump moved
    /// out and turned to its place. The branches start at -0.1, below the water.
    /// </summary>
    public static Shape Coral(Biome biome) => Group(
        Repeat(3, i => Tube(4, biome.Flowers[i % biome.Flowers.Count], (0, -0.1f, 0, 0.13f), (0, 0.25f, 0.25f, 0.11f),
                (0, 0.7f - i * 0.12f, 0.33f, 0.08f)).FadeUp(Palette.Pink).Ring(4).At(z: 0.6f).Turn(yaw: i * 125)),
        Dome(0.35f, Palette.Purple, 6, 2).NoUnderside().Speckle(0.08f).At(0.7f, 0, 0.6f));

    /// <summary>A bank just large enough for one of the biome's tall trees.</summary>
    public static Shape Islet(Biome biome) => Group(
        Lathe(9, biome.Sand, (1.7f, -0.05f), (1.25f, 0.25f), (0, 0.4f)).NoUnderside().Jitter(0.07f).Scale(1, 1, 0.8f),
        biome.TallTree(biome).Scale(0.85f).At(-0.3f, 0.3f, 0.2f),
        WildProps.Bush(biome).Scale(0.8f).At(0.4f, 0.3f, -0.2f),
        Undergrowth.Stone(0.42f, biome.Rock, 3).At(-1.15f, 0.05f, -0.65f));

    public static Shape Skerry(Biome biome) => Group(
        WildProps.Boulder(biome).Scale(1, 1.25f, 1).At(y: -0.1f),
        GardenProps.Bird(Palette.White).Scale(0.8f).Turn(yaw: 120).At(y: 1.6f));

    /// <summary>
    /// The posts are 1.2 high and the deck lies at 1.1, so their tops end in the deck and not short
    /// of it.
    /// </summary>
    public static Shape StiltHut() => Group(
        Cylinder(0.13f, 1.2f, Palette.WoodDark, 5).At(1.4f, 0, 1.4f).Ring(4),
        Carpentry.Decking(3.3f, 3.3f, 6).At(y: 1.1f),
        TropicalProps.Hut().Scale(0.85f).At(0, 1.1f, 0.25f));
}
