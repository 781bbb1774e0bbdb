using System.Collections.Concurrent;

namespace Tillhaven.Content;

/// <summary>The ferry, and the pier that leads out to the seaplane.</summary>
public static class HarbourModels
{
    public const float BoardwalkWidth = 4.2f;

    private const float DeckHeight = 0.8f;
    private const float PoleHeight = 1.5f;
    private const int FlagsToASpan = 5;

    private static readonly Color[] FlagColors = [Palette.Red, Palette.Coin, Palette.Blue, Palette.White];
    private static readonly ConcurrentDictionary<Biome, Mesh> Ferries = new();

    private static readonly (float X, float Z)[] FerrySide =
        [(0, 2.5f), (0.7f, 1.7f), (1.05f, 0.6f), (1.05f, -1.2f), (0.7f, -2.15f)];

    public static Vector3 FunnelTop { get; } = new(0, DeckHeight + 1.9f, -0.85f);

    /// <summary>A deck that spans a parcel along z, with bunting for rails.</summary>
    public static Mesh Boardwalk => field ??= Group(
        Carpentry.Decking(BoardwalkWidth, TerrainModels.ParcelSize, 11).At(y: 0.04f),
        Group(
                Box(0.2f, 0.24f, TerrainModels.ParcelSize, Palette.WoodDark).At(-0.2f, -0.22f),
                (Carpentry.Pile(PoleHeight) + Blob(0.2f, Palette.White).At(y: PoleHeight + 0.1f)).Row(2, z: 3),
                Bunting())
            .At(BoardwalkWidth / 2).MirrorX()).ToMesh(skyward: 0.2f);

    /// <summary>
    /// A little steamer in the colour of the world's roofs. It faces +z, afloat on its origin. Seen from above, as it
    /// mostly is, its bulwark is a narrow wooden rail: one as wide as a hand in the roofs' blue read as a plate of
    /// paler water round the deck.
    /// </summary>
    public static Mesh Ferry(Biome biome) => Ferries.GetOrAdd(biome, static biome => Group(
        Skin(Palette.Red, Hull(0.8f, -0.15f), Hull(0.88f, 0.22f)),
        Skin(Palette.White, Hull(0.88f, 0.22f), Hull(1, DeckHeight)),
        Skin(biome.Roof, Hull(1, DeckHeight), Hull(1.04f, DeckHeight + 0.05f), Hull(1.04f, DeckHeight + 0.22f)),
        Skin(Palette.Wood, Hull(1.04f, DeckHeight + 0.22f), Hull(0.97f, DeckHeight + 0.22f)),
        Skin(Palette.White, Hull(0.97f, DeckHeight + 0.22f), Hull(0.97f, DeckHeight)),
        Polygon(Palette.WoodLight, Hull(0.99f, DeckHeight + 0.02f)),
        Group(Wheelhouse(biome).At(z: 0.35f), Funnel().At(z: FunnelTop.Z), Cargo()).At(y: DeckHeight),
        Torus(0.2f, 0.08f, Palette.Orange, 8, 3).Turn(roll: 90).Row(3, z: 0.8f).At(1.05f, 0.55f, -0.3f).MirrorX())
        .ToMesh(skyward: 0.3f));

    private static Shape Wheelhouse(Biome biome) => Group(
        Block(1.25f, 1.15f, 1.3f, Palette.White).Grounded(0.9f),
        Panel(0.38f, 0.42f, Palette.Blue).FadeUp(Palette.Glass).Row(2, x: 0.5f).At(0, 0.75f, -0.665f).Ring(4),
        Extrude(1.3f, Palette.White, (-0.62f, 1.14f), (0.62f, 1.14f), (0, 1.44f)),
        Carpentry.Roof(1.6f, biome.Roof, (0.82f, 1.1f), (0, 1.52f)),
        Rod(new Vector3(0, 1.5f, 0.3f), new Vector3(0, 2.2f, 0.3f), 0.05f, Palette.WoodDark),
        Extrude(0.04f, Palette.Coin, (0, 0), (0.6f, 0.18f), (0, 0.36f)).Turn(yaw: 90).At(0, 1.82f, 0.3f));

    private static Shape Funnel() => Group(
        Lathe(8, Palette.Red, (0.36f, 0), (0.32f, 1.2f)),
        Lathe(8, Palette.White, (0.33f, 1.2f), (0.32f, 1.5f)),
        Lathe(8, Palette.Iron, (0.32f, 1.5f), (0.38f, 1.85f)),
        Disc(0.27f, Palette.Ink).At(y: 1.86f)).NoUnderside();

    private static Shape Cargo() =>
        FarmProps.Barrel().Scale(0.6f).At(0.25f, 0, -1.55f)
        + BuildingModels.RopeCoil().Scale(0.8f).At(0, 0, 1.5f);

    private static Vector3[] Hull(float size, float y) => Gunwale(FerrySide, size, y);

    // The line sags between the poles, and goes on from one parcel's to the next. Flags blow outward, to be seen.
    private static Shape Bunting() => Repeat(2 * FlagsToASpan, i =>
    {
        const float step = TerrainModels.ParcelSize / (2 * FlagsToASpan);
        Vector3 from = OnLine(i * step), to = OnLine((i + 1) * step);
        var tip = (from + to) / 2 + new Vector3(0.42f, -0.36f, 0);
        return Rod(from, to, 0.035f, Palette.Cream, 3)
            + Polygon(FlagColors[i % FlagColors.Length], from, Vector3.Lerp(from, to, 0.9f), tip).TwoSided();

        static Vector3 OnLine(float along) =>
            new(0, PoleHeight - 0.1f - 0.35f * MathF.Abs(float.CosPi(along / 3)), along - TerrainModels.ParcelSize / 2);
    });
}
