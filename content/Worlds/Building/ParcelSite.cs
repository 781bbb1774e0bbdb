namespace Tillhaven.Content;

/// <summary>A parcel that is being built, as its features see it.</summary>
public sealed class ParcelSite(ParcelPlan plan, WorldPlan worldPlan)
{
    private const float ObstacleHeight = 2;

    /// <summary>Workers go five parcels out of their way rather than through one whose middle is taken.</summary>
    private const int DetourWeight = 500;

    private readonly List<Bounds> _taken = [];

    public ParcelPlan Plan => plan;

    public WorldPlan WorldPlan => worldPlan;

    public Biome Biome => worldPlan.Biome;

    public Parcel Parcel { get; } = ParcelTemplates.Bare(plan);

    public GroundKind Ground { get; set; }

    /// <summary>False where a feature lays a deck over the water instead.</summary>
    public bool HasGround { get; set; } = true;

    /// <summary>
    /// A name that no other parcel's <paramref name="kind"/> has, and that lasts as long as the cell does.
    /// </summary>
    public string SaveName(string kind) => FormattableString.Invariant($"{kind}_{plan.Cell.X}_{plan.Cell.Z}");

    /// <summary>Adds a node, named by <see cref="SaveName"/>, that shows once the parcel is open.</summary>
    public Node Add(string kind, Vector3 spot = default, Layer layer = default) =>
        Parcel.VisualRoot.AddChild(new Node(SaveName(kind)) { LocalPosition = spot, Layer = layer });

    /// <summary>
    /// Stands a model on the parcel. It pops in when the parcel is bought, and no flowers grow under it.
    /// </summary>
    public Node Decorate(Node model, Vector3 spot, float yaw, Vector2 footprint, bool isSolid = true)
    {
        model.Tag = Tags.Decoration;
        model.LocalPosition = spot;
        model.LocalRotation = Rotations.FromYaw(yaw);
        KeepClear(Scatter.Area(default, footprint).Transformed(model.LocalToWorld));
        if (isSolid)
        {
            var size = new Vector3(footprint.X, ObstacleHeight, footprint.Y);
            model.Layer = Layers.GroundProp;
            model.Add(new BoxCollider { Center = Vector3.UnitY * ObstacleHeight / 2, Size = size });
        }

        return Parcel.AssetRooot.AddChild(model);
    }

    /// <summary>Keeps the scattered tufts and flowers out of these areas, which are local to the parcel.</summary>
    public void KeepClear(params IEnumerable<Bounds> areas) => _taken.AddRange(areas);

    /// <summary>Builds the features, then the ground around them.</summary>
    public void Build()
    {
        plan.Features.ForEach(feature => feature.Build(this));
        if (plan.Features.Exists(feature => feature is { TakesTheParcel: true } and not FieldPlot) || IsMiddleBlocked())
            Parcel.pathfindingWeight = DetourWeight;
        if (!HasGround)
            return;

        int seed = ParcelPosition.Hash(plan.Cell.X, plan.Cell.Z);
        Parcel.GroundRoot.AddChild(TerrainModels.Ground(Biome, Ground));
        Parcel.GroundRoot.Add(new BuiltWhenShown(() => Scatter.Dress(Biome, Ground, seed, _taken)));
    }

    private bool IsMiddleBlocked() => Parcel.AssetRooot.Children.Any(prop =>
        prop.Layer == Layers.GroundProp && prop.LocalPosition.Length() < Parcel.Size / 3);
}
