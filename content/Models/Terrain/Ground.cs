namespace Tillhaven.Content;

/// <summary>Shows a parcel's ground, with a coast on each side where no other ground is shown.</summary>
public sealed class Ground(Biome biome, GroundKind kind) : Component
{
    private (int X, int Z) _cell;
    private Sides _fringes;
    private Routine? _dressing;

    /// <summary>The sides that are dressed as coast, or null before it is first shown.</summary>
    public Sides? Coasts { get; private set; }

    private bool IsTurf => kind == GroundKind.Turf;

    private static Landmass Land => Landmass.Current;

    protected override void OnEnable() => StartRoutine(JoinLand());

    protected override void OnDisable()
    {
        if (Land.At(_cell) != this)
            return;

        Land.Remove(_cell);
        RedressNeighbours();
    }

    // While a new parcel swells into place it is an islet, and its neighbours keep their coasts.
    private IEnumerator<Wait> JoinLand()
    {
        while (Node.WorldScale.X < 1)
        {
            Dress(Sides.All, Sides.None);
            yield return Wait.Frame;
        }

        var place = Node.Position / TerrainModels.ParcelSize;
        _cell = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        Land.Add(_cell, this);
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
        Dress(SidesWith(other => other == null), SidesWith(other => !IsTurf && other is { IsTurf: true }));
    }

    private Sides SidesWith(Func<Ground?, bool> neighbour) =>
        Compass.Clockwise.Where(side => neighbour(Neighbour(side))).Aggregate(Sides.None, (all, side) => all | side);

    private Ground? Neighbour(Sides side) =>
        Land.At((_cell.X + (int)side.Outward().X, _cell.Z + (int)side.Outward().Z));

    private void Dress(Sides coasts, Sides fringes)
    {
        if (Coasts == coasts && _fringes == fringes)
            return;

        (Coasts, _fringes) = (coasts, fringes);
        var slab = new Slab(biome, Node.Position, coasts);
        var surfaces = Surfaces.Shared;
        Show("Top", slab.Top(kind), IsTurf ? surfaces.Grass : surfaces.Sand);
        Show("Fringe", slab.Fringe(fringes), surfaces.Grass);
        Show("Cliff", slab.Cliff, surfaces.Earth);
        Show("Beach", slab.Beach, surfaces.Sand);
        Show("Shallows", slab.Shallows, surfaces.Water);
        Show("Rocks", slab.Rocks, Material.Default);
    }

    private void Show(string name, Shape shape, Material material)
    {
        var part = Node.Find(name)?.Get<MeshRenderer>();
        if (part != null)
            part.Mesh = shape.ToMesh();
        else if (shape.Facets.Count > 0)
            part = Node.AddSurface(name, shape.ToMesh(), material);

        part?.IsEnabled = shape.Facets.Count > 0;
    }
}
