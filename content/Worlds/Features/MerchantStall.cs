namespace Tillhaven.Content;

/// <summary><c>merchant Corn Wheat Turnip</c>: a stall on the north half of the parcel, which buys those.</summary>
public class MerchantStall(IReadOnlyList<CropData> crops) : ParcelFeature
{
    /// <summary>The bubble and the map have this many places to fill.</summary>
    private const int FewestCrops = 3;

    private const float Reach = 1.3f;

    private static readonly Vector3 StallSpot = new(0, 0, 1.1f);
    private static readonly Vector2 StallFootprint = new(3, 2.4f);
    private static readonly Vector3 Counter = new(0, 0.5f, -0.8f);

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Buys => crops;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        crops.Distinct().Count() < FewestCrops ? [$"a merchant buys at least {FewestCrops} crops"] : [];

    public override void Build(ParcelSite site)
    {
        var stall = new Node("Stall").Add(new MeshRenderer(StallIn(site.Biome)));
        site.Decorate(stall.Node, StallSpot, 0, StallFootprint);

        // A field or a path may lie just north of the stall, where its awning hid the farmer but for his hat.
        stall.Node.Add(new SeeThrough { Hider = stall, Faded = [stall] });

        var node = site.Add("Merchant", StallSpot + BuildingModels.StallKeeperSpot, Layers.Interaction);
        node.Add(new SphereCollider { Center = Counter, Radius = Reach, IsTrigger = true });
        site.Parcel.Merchant = AddKeeper(site, node);
    }

    /// <summary>Stands a figure behind the counter, facing the customers.</summary>
    protected static Animator Seat(Animator body, Node node)
    {
        node.AddChild(body.Node).LocalRotation = Rotations.FromYaw(180);
        return body;
    }

    protected virtual Mesh StallIn(Biome biome) => biome.Stall;

    protected virtual Merchand AddKeeper(ParcelSite site, Node node) => node.Add(new Merchand
    {
        Crops = [.. crops],
        CoinDrop = DropTemplates.Coin,
        SignTemplate = SignTemplates.Sign,
        Anim = Seat(Villagers.Merchant(), node),
    });
}
