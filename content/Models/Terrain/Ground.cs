namespace Tillhaven.Content;

/// <summary>Shows a parcel's ground, with a coast on each side where no other ground is shown.</summary>
public sealed class Ground(Biome biome, GroundKind kind) : Component
{
    private (int X, int Z) _cell;
    private Routine? _dressing;

    /// <summary>The sides that are dressed as coast, or null before it is first shown.</summary>
    public Sides? Coasts { get; private set; }

    private static Dictionary<(int X, int Z), Ground> Land => PerRun<Dictionary<(int X, int Z), Ground>>.Value;

    protected override void OnEnable() => StartRoutine(JoinLand());

    protected override void OnDisable()
    {
        if (Land.GetValueOrDefault(_cell) != this)
            return;

        Land.Remove(_cell);
        RedressNeighbours();
    }

    // While a new parcel swells into place it is an islet, and its neighbours keep their coasts.
    private IEnumerator<Wait> JoinLand()
    {
        while (Node.WorldScale.X < 1)
        {
            Dress(Sides.All);
            yield return Wait.Frame;
        }

        var place = Node.Position / TerrainModels.ParcelSize;
        _cell = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        Land[_cell] = this;
        Redress();
        RedressNeighbours();
    }

    private void RedressNeighbours()
    {
        foreach (var side in Compass.Clockwise)
            Neighbour(side)?.Redress();
    }

    private void Redress()
    {
        if (_dressing?.IsRunning != true && Node.IsActive)
            _dressing = StartRoutine(DressAtEndOfFrame());
    }

    // A whole world comes and goes in one frame, and each parcel should be built only once for it.
    private IEnumerator<Wait> DressAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Dress(Compass.Clockwise.Where(side => Neighbour(side) == null).Aggregate(Sides.None, (all, one) => all | one));
    }

    private Ground? Neighbour(Sides side) =>
        Land.GetValueOrDefault((_cell.X + (int)side.Outward().X, _cell.Z + (int)side.Outward().Z));

    private void Dress(Sides coasts)
    {
        if (Coasts == coasts)
            return;

        Coasts = coasts;
        var slab = new Slab(biome, Node.Position, coasts);
        var surfaces = Surfaces.Shared;
        Show("Top", slab.Top, kind == GroundKind.Turf ? surfaces.Grass : surfaces.Sand);
        Show("Cliff", slab.Cliff, surfaces.Earth);
        Show("Beach", slab.Beach, surfaces.Sand);
        Show("Shallows", slab.Shallows, surfaces.Water);
        Show("Rocks", slab.Rocks, Material.Default);
    }

    private void Show(string name, Shape shape, Material material)
    {
        var mesh = shape.ToMesh();
        var part = Node.Find(name)?.Get<MeshRenderer>() ?? Node.AddSurface(name, mesh, material);
        part.Mesh = mesh;
        part.IsEnabled = mesh.TriangleCount > 0;
    }
}
