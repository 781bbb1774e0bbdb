namespace Tillhaven.Desktop;

/// <summary>
/// Neighbouring renderers that stand still, merged into one piece of geometry. The merging waits until the batch
/// is drawn, so a batch out of view costs no more than its list.
/// </summary>
internal sealed class StillBatch(Gpu gpu, StillBatch.Place place)
{
    private readonly List<MeshRenderer> _members = [];
    private readonly GpuGeometry _surface = new(gpu);
    private readonly GpuGeometry _caster = new(gpu);
    private Vector3 _casterLight;
    private bool _wasDrawn;

    public Place Key => place;

    public bool IsEmpty => _members.Count == 0;

    /// <summary>Holds every member, and those that have left.</summary>
    public Bounds Bounds { get; private set; }

    public void Add(MeshRenderer renderer)
    {
        Bounds = IsEmpty ? renderer.Bounds : Bounds.Including(renderer.Bounds);
        _members.Add(renderer);
        Release();
    }

    public void Remove(MeshRenderer renderer)
    {
        _members.Remove(renderer);
        Release();
    }

    public GpuGeometry LoadSurface(GeometryBuffer buffer)
    {
        _wasDrawn = true;
        if (_surface.IsLoaded)
            return _surface;

        buffer.Clear();
        foreach (var member in _members)
            buffer.AddSurface(member.Mesh, member.Node.LocalToWorld, member.Tint, member.Emission);
        _surface.Load(buffer);
        return _surface;
    }

    public GpuGeometry LoadCaster(GeometryBuffer buffer, MeshLibrary meshes, Vector3 light)
    {
        _wasDrawn = true;
        if (_caster.IsLoaded && _casterLight == light)
            return _caster;

        bool isTwoSided = place.Material.IsTwoSided;
        buffer.Clear();
        foreach (var member in _members)
        {
            if (!member.CastsShadows)
                continue;

            // Light going the other way falls on the back.
            var side = member.CastsFromBack ? -light : light;
            buffer.AddLitSide(meshes.HullOf(member.Mesh), member.Node.LocalToWorld, side, isTwoSided);
        }

        _casterLight = light;
        _caster.Load(buffer);
        return _caster;
    }

    /// <summary>Frees the merged geometry unless it has been drawn since the last sweep.</summary>
    public void Sweep()
    {
        if (!_wasDrawn)
            Release();
        _wasDrawn = false;
    }

    public void Release()
    {
        _surface.Release();
        _caster.Release();
    }

    /// <summary>What the members have in common: a square of the ground, a material and a layer.</summary>
    public readonly record struct Place(int Column, int Row, Material Material, Layer Layer)
    {
        // Smaller squares are culled more closely and merged again sooner, but take more calls to draw.
        private const float SquareSize = 3;

        public static Place Of(MeshRenderer renderer)
        {
            var square = Vector3.Round(renderer.Bounds.Center / SquareSize);
            return new Place((int)square.X, (int)square.Z, renderer.Material, renderer.Node.Layer);
        }
    }
}
