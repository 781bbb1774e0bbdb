namespace Tillhaven.Content;

/// <summary>Builds one instance of a world from its plan.</summary>
public sealed class WorldSite
{
    /// <summary>How much of the parcel before the final strip its trigger takes in, from the north.</summary>
    private const float StripFootShare = 0.5f;

    private readonly WorldPlan _plan;
    private readonly Dictionary<string, ParcelSite> _sites;
    private readonly Node _root = new("World");

    private WorldSite(WorldPlan plan)
    {
        _plan = plan;
        _sites = plan.Parcels.ToDictionary(parcel => parcel.Label, parcel => new ParcelSite(parcel, plan));
        _root.AddChild(TerrainModels.Sea(plan.Biome));
        foreach (var site in _sites.Values)
        {
            site.Build();
            LinkNeighbors(site);
        }

        WallOffTheSea();
        World = Assemble();
    }

    public World World { get; }

    /// <summary>The parcel with this label on the map.</summary>
    public Parcel this[string label] => _sites[label].Parcel;

    public static World Build(WorldPlan plan)
    {
        var world = new WorldSite(plan);
        foreach (var site in world._sites.Values)
            site.Plan.Features.ForEach(feature => feature.Link(site, world));
        if (plan.Tutorial is { } tutorial)
            world._root.Add(tutorial.Build(plan, world));
        return world.World;
    }

    private World Assemble()
    {
        Parcel[] parcels = [.. _plan.Parcels.Select(parcel => this[parcel.Label])];
        WorldSection[] sections = [.. _plan.Sections.Select(AddSection)];
        var final = AddFinalStrip();
        var chart = new WorldChart(_plan).Draw(_sites.Values, final);
        _root.AddChild(chart.Node);
        return _root.Add(new World
        {
            PlayerStartPos = this[_plan.Start.Label].Node.Position,
            Parcels = parcels,
            Sections = [.. sections.OrderBy(section => section.LeftMostX)],
            SectionsInGameplayOrder = sections,
            SectionFinal = final,
            Chart = chart,
            Merchants = [.. parcels.Select(parcel => parcel.Merchant).OfType<Merchand>()],
            ColorPreset = _plan.ColorPreset ?? ColorPresets.Read(_plan.Biome.Name) ?? "",
            FieldCellDryColor = _plan.Biome.DrySoil,
            FieldCellWetColor = _plan.Biome.WetSoil,
            CropDataValues = _plan.Economy.ToDictionary(row => row.Key, row => row.Value with { }),
            EconomyInflation = _plan.Inflation,
        });
    }

    // People keep to the parcels by themselves; animals and pets go wherever nothing stops them.
    private void WallOffTheSea()
    {
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        var land = _plan.Parcels.Select(parcel => parcel.Center).ToList();
        var walls = _root.AddChild("SeaWalls");
        foreach (var cell in land.SelectMany(_ => sides, (center, side) => center + side * Parcel.Size).Except(land))
            walls.AddChild(AnimalTemplates.Wall(Layers.Bound)).LocalPosition = cell;
    }

    private void LinkNeighbors(ParcelSite site)
    {
        // Both count their sides clockwise from north.
        foreach (var (index, side) in Compass.Clockwise.Index())
            site.Parcel.Neighbors[index] = _plan.Beside(site.Plan, side) is { } other ? this[other.Label] : null;
    }

    private WorldSection AddSection(List<ParcelPlan> parcels, int index) => Gather($"Section{index}", default, parcels)
        .Add(new WorldSection { LeftMostX = parcels.Min(parcel => parcel.Cell.X) * Parcel.Size });

    // It belongs to no section and so never sleeps, which lets it lie anywhere on the map.
    private SectionFinal AddFinalStrip()
    {
        var strip = _plan.FinalStrip;
        var node = Gather("SectionFinal", strip.FirstOrDefault()?.Center ?? default, strip);
        if (strip.Count > 0)
        {
            // It reaches back over the north half of the parcel before the strip, where a player stands who cannot
            // yet buy the first step, so that the owl can come to them there too.
            var size = new Vector3(1, 1, strip.Count + StripFootShare) * Parcel.Size;
            var center = (strip[^1].Center - strip[0].Center - Vector3.UnitZ * StripFootShare * Parcel.Size) / 2;
            node.Add(new BoxCollider { Center = center, Size = size, IsTrigger = true });
        }

        return node.Add(new SectionFinal { LockedParcels = [.. strip.Select(parcel => this[parcel.Label])] });
    }

    private Node Gather(string name, Vector3 position, List<ParcelPlan> parcels)
    {
        var node = _root.AddChild(name, position);
        foreach (var parcel in parcels)
            this[parcel.Label].Node.SetParent(node);
        return node;
    }
}
