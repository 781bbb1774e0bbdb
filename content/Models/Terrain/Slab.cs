/*
 * Builds a parcel's top, cliff, beach, shallows, rocks and turf fringe. The constructor turns each
 * coast into a run of rims, each a point on the square's edge with its outward direction, and the
 * public shapes are made anew from those runs at each read. Brim, Bevel, Lip, Ledge, Foot and
 * Waterline move a rim outward and down in that order, and Band stretches strips between two such
 * rings, so bands that name the same ring join there. Points are relative to the parcel, but noise
 * is sampled at _center plus the point.
 */
namespace Tillhaven.Content;

/// <summary>
/// The shapes of one parcel's ground. Its coast only ever slopes down and outward from its square, and wanders by
/// world position, so neighbours meet exactly along a straight shore and simply cut into each other in a bay.
/// </summary>
public sealed class Slab
{
    private const float Half = TerrainModels.ParcelSize / 2;
    private const float CornerRadius = 1;
    private const float Inner = Half - CornerRadius;
    private const float ShallowsWidth = 2.6f;
    private const float SwellSpacing = 2.3f;
    private const float Sea = TerrainModels.SeaLevel;

    /// <summary>
    /// The outer cells run from 2 to 3, exactly CornerRadius wide, so a quarter circle around (2,
    /// 2) fits a corner cell.
    /// </summary>
    private static readonly float[] GridLines = [-Half, -Inner, 0, Inner, Half];
    private static readonly Color TurfShade = new(0.8f, 0.88f, 0.86f);
    private static readonly Color SandShade = new(0.96f, 0.92f, 0.85f);

    private readonly Biome _biome;
    private readonly Vector3 _center;
    private readonly Sides _coasts;
    private readonly Rim[][] _shores;

    public Slab(Biome biome, Vector3 center, Sides coasts)
    {
        (_biome, _center, _coasts) = (biome, center, coasts);
        // Shore reads _coasts to find where each side starts and ends, so the fields must be set
        // first. The runs are not rebuilt later: another set of coasts needs another Slab.
        _shores = [.. coasts.Each().Select(Shore)];
    }

    /// <summary>
    /// The upper edge is tucked 0.08 behind the turf's lip and 0.06 above it, so that no gap opens
    /// between the two shapes.
    /// </summary>
    public Shape Cliff => Group(
        Band(rim => Lip(rim) - rim.Outward * 0.08f + Vector3.UnitY * 0.06f, Ledge).Shade(0.84f),
        Band(Ledge, Foot).Shade(0.96f)).Speckle(0.04f);

    public Shape Beach => Band(rim => Foot(rim).WithY(Sea + 0.2f) - rim.Outward * 0.1f, Waterline).Grounded(0.95f);

    /// <summary>The water near the shore. It is built as a slope whose height becomes its distance colour.</summary>
    public Shape Shallows =>
        Band(rim => Waterline(rim).WithY(0), rim => Waterline(rim).WithY(1) + rim.Outward * ShallowsWidth)
            .Recolor((point, _) => new Color(point.Y, 0, 0)).Warp(point => point.WithY(Sea));

    /// <summary>
    /// The first and last rim of a run are skipped, because the next run or the neighbouring parcel
    /// can have a rim at the same point, where the same noise would set a second stone.
    /// </summary>
    public Shape Rocks => Group(_shores.SelectMany(shore => shore[1..^1])
        .Where(rim => Chance(rim, 7) < _biome.Rockiness)
        .Select(rim => Undergrowth.Stone(0.25f + Chance(rim, 8) * 0.3f, _biome.Rock, (int)(Chance(rim, 9) * 99))
            .At(Waterline(rim).WithY(Sea) + rim.Outward * 0.1f)));

    public Shape Top(GroundKind kind)
    {
        var shade = kind == GroundKind.Turf ? TurfShade : SandShade;
        return Group(
            Mottled(Repeat(16, i => Patch(i % 4, i / 4)) + Band(rim => rim.Point, Brim), shade),
            Band(Brim, Bevel),
            Band(Bevel, Lip).Paint(shade.Shade(0.95f)));
    }

    /// <summary>The ragged edge of the turf that creeps over a sandy parcel from these sides.</summary>
    public Shape Fringe(Sides turf) => Mottled(Group(turf.Each().Select(side =>
    {
        const int steps = 12;
        const float reach = Half + 0.05f;
        Vector3 outward = side.Outward(), along = Turned(side, 1).Outward();
        // The factor runs from -1 at i = 0 to 1 at i = 12, so the border spans the whole side.
        Vector3[] border =
            [.. Enumerable.Range(0, steps + 1).Select(i => outward * reach + along * Half * (2f * i / steps - 1))];
        return Strip(Color.White, border, [.. border.Select(point => point - outward * Creep(point))]);

        float Creep(Vector3 point) => 0.15f + Noise.Rolling(_center + point, 0.9f) * 0.7f;
    })), TurfShade).At(y: 0.01f);

    private Vector3 Brim(Rim rim) => Out(rim, 0, -0.015f);

    private Vector3 Bevel(Rim rim) => Out(rim, 0.13f, -0.13f);

    private Vector3 Lip(Rim rim) => Out(rim, 0.13f, -0.24f - Chance(rim, 2) * 0.2f);

    private Vector3 Ledge(Rim rim) => Out(rim, 0.1f + Chance(rim, 3) * 0.12f, -0.62f - Chance(rim, 4) * 0.22f);

    private Vector3 Foot(Rim rim) => Out(rim, 0.3f, Sea);

    private Vector3 Waterline(Rim rim) =>
        Out(rim, 0.35f + _biome.BeachWidth * (0.25f + 0.75f * Swell(rim, 5)), Sea);

    /// <summary>
    /// Swell with seed 1 is common to all the rings, so they wander together: Bevel stays 0.13
    /// outside Brim wherever the coast goes.
    /// </summary>
    private Vector3 Out(Rim rim, float distance, float y) =>
        (rim.Point + rim.Outward * (0.04f + Swell(rim, 1) * 0.3f + distance)).WithY(y);

    private float Chance(Rim rim, int seed) => Noise.Share(_center + rim.Point, seed);

    private float Swell(Rim rim, int seed) => Noise.Rolling(_center + rim.Point, SwellSpacing, seed);

    private Shape Mottled(Shape shape, Color shade) =>
        shape.Recolor((point, _) => Color.Lerp(Color.White, shade, Noise.Rolling(_center + point, SwellSpacing)));

    private Shape Band(Func<Rim, Vector3> upper, Func<Rim, Vector3> lower) =>
        Group(_shores.Select(shore => Strip(Color.White, [.. shore.Select(lower)], [.. shore.Select(upper)])));

    // One of the sixteen squares of the top; at a corner between two coasts it is a quarter circle.
    private Shape Patch(int column, int row)
    {
        float west = GridLines[column], east = GridLines[column + 1];
        float south = GridLines[row], north = GridLines[row + 1];
        // Each corner is named by the side that comes first clockwise, as Cape and EndsInCape
        // expect: (3, 3) lies between north and east, hence North.
        Sides? cape = (column, row) switch
        {
            (3, 3) => Sides.North,
            (3, 0) => Sides.East,
            (0, 0) => Sides.South,
            (0, 3) => Sides.West,
            _ => null,
        };
        return cape is { } side && EndsInCape(side)
            ? Polygon(Color.White, [CapeCenter(side), .. Cape(side).Select(rim => rim.Point)])
            : Polygon(Color.White, new(west, 0, south), new(west, 0, north), new(east, 0, north), new(east, 0, south));
    }

    // The rim along one side, clockwise, with the rounded corner that follows it.
    private Rim[] Shore(Sides side)
    {
        Vector3 outward = side.Outward(), along = Turned(side, 1).Outward();
        // A side runs from -3 to 3 unless a cape takes over. The cape's first rim is this side's
        // step 2, so the straight part stops at 1; its last rim is the next side's step -2, so
        // that side starts there and the runs join without a gap.
        int first = _coasts.HasFlag(Turned(side, 3)) ? -2 : -3;
        int last = EndsInCape(side) ? 1 : 3;
        var straight = Enumerable.Range(first, last - first + 1)
            .Select(step => new Rim(outward * Half + along * step, outward));
        return [.. straight, .. EndsInCape(side) ? Cape(side) : []];
    }

    /// <summary>
    /// The flags are tested together, so both sides of the corner must be coasts.
    /// </summary>
    private bool EndsInCape(Sides side) => _coasts.HasFlag(side | Turned(side, 1));

    /// <summary>
    /// Lerp shortens the directions between its two ends, so they are normalized to keep the points
    /// on the circle.
    /// </summary>
    private static IEnumerable<Rim> Cape(Sides side) => Enumerable.Range(0, 4)
        .Select(step => Vector3.Lerp(side.Outward(), Turned(side, 1).Outward(), step / 3f).Normalized())
        .Select(outward => new Rim(CapeCenter(side) + outward * CornerRadius, outward));

    private static Vector3 CapeCenter(Sides side) => (side.Outward() + Turned(side, 1).Outward()) * Inner;

    /// <summary>
    /// Takes a single side, since Log2 sees just the highest flag of a set. Three quarters
    /// clockwise is one back.
    /// </summary>
    private static Sides Turned(Sides side, int quarters) => Compass.Clockwise[(int.Log2((int)side) + quarters) % 4];

    private readonly record struct Rim(Vector3 Point, Vector3 Outward);
}
