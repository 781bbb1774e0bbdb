namespace Tillhaven.Content;

/// <summary>Dresses the top of a parcel with its biome's undergrowth, all in one mesh.</summary>
public static class Scatter
{
    private const int TriangleBudget = 300;
    private const int Tries = 60;
    private const float Reach = 2.8f;
    private const float CornerReach = 3.7f;
    private const float Spacing = 0.95f;
    private const float Clearance = 0.15f;

    private static readonly Func<Biome, Random, Shape>[] OnSand =
        [Undergrowth.DuneGrass, Undergrowth.Pebbles, Undergrowth.DuneGrass, Undergrowth.Starfish];

    /// <summary>What the cells of a field cover.</summary>
    public static Bounds FieldArea { get; } = Area(Vector3.Zero, new Vector2(5));

    public static Bounds Area(Vector3 center, Vector2 size) =>
        Bounds.Around(center.WithY(0), new Vector3(size.X / 2, 0, size.Y / 2));

    /// <summary>What a path to these sides covers.</summary>
    public static IEnumerable<Bounds> PathAreas(Sides sides) => sides.Each().Select(side =>
        new Bounds().Including(side.Outward() * Reach).Grown(TerrainModels.PathWidth * 0.6f));

    /// <summary>The same seed gives the same dressing. The areas to keep out of are local to the parcel.</summary>
    public static Node Dress(Biome biome, GroundKind kind, int seed, params IEnumerable<Bounds> keepOut)
    {
        var random = new Random(seed);
        var plants = kind == GroundKind.Turf ? biome.Undergrowth : OnSand;
        var dressing = new List<Facet>();
        int next = random.Next(plants.Count);
        foreach (var spot in Spots(random, [.. keepOut]).TakeWhile(_ => dressing.Count < TriangleBudget))
        {
            dressing.AddRange(plants[next++ % plants.Count](biome, random)
                .Scale(random.Range(0.8f, 1.15f)).Shade(random.Range(0.93f, 1))
                .Turn(yaw: random.Range(0, 360)).At(spot).Facets);
        }

        return new Node("Dressing").Add(new MeshRenderer(new Shape(dressing).ToMesh()) { CastsShadows = false }).Node;
    }

    private static List<Vector3> Spots(Random random, Bounds[] keepOut)
    {
        var spots = new List<Vector3>();
        for (int i = 0; i < Tries; i++)
        {
            var spot = new Vector3(random.Range(-Reach, Reach), 0, random.Range(-Reach, Reach));
            if (spot.Length() < CornerReach
                && !keepOut.Any(area => area.Grown(Clearance).Contains(spot))
                && spots.All(other => Vector3.Distance(spot, other) > Spacing))
                spots.Add(spot);
        }

        return spots;
    }
}
