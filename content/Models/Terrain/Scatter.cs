namespace Tillhaven.Content;

/// <summary>Dresses the top of a parcel with its biome's undergrowth, all in one mesh.</summary>
public static class Scatter
{
    private const float CloseUpTarget = 3;
    private const int TriangleBudget = 300;
    private const int Tries = 60;
    private const float FieldSize = 5;
    private const float Reach = 2.8f;
    private const float CornerReach = 3.7f;
    private const float Spacing = 0.95f;
    private const float Clearance = 0.15f;

    private static readonly Func<Biome, Random, Shape>[] OnSand =
        [Undergrowth.DuneGrass, Undergrowth.Pebbles, Undergrowth.DuneGrass, Undergrowth.Starfish, Undergrowth.Pebbles];

    /// <summary>What the cells of a field cover.</summary>
    public static Bounds FieldArea { get; } = Area(Vector3.Zero, new Vector2(FieldSize));

    public static Bounds Area(Vector3 center, Vector2 size) =>
        Bounds.Around(center.WithY(0), new Vector3(size.X / 2, 0, size.Y / 2));

    /// <summary>The rows of cells that join a field to its like on these sides.</summary>
    public static IEnumerable<Bounds> JoinAreas(Sides sides) =>
        sides.Each().Select(side => Area(side.Outward(), new Vector2(FieldSize)));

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
                .Scale(random.Range(0.9f, 1.3f)).Shade(random.Range(0.93f, 1))
                .Turn(yaw: random.Range(0, 360)).At(spot).Facets);
        }

        var mesh = new Shape(dressing).ToMesh(skyward: 0.8f);
        var node = new Node("Dressing") { Layer = Layers.CropMove };

        // By this a close-up finds the dressing that would poke through its floor, and hides it. It lies underground,
        // where those who look for a free spot do not meet it.
        var size = new Vector3(CloseUpTarget, 0.1f, CloseUpTarget);
        node.Add(new BoxCollider { Center = -Vector3.UnitY * 1.2f, Size = size, IsTrigger = true });
        return node.Add(new MeshRenderer(mesh) { CastsShadows = false }).Node;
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
