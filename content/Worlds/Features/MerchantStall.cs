namespace Tillhaven.Content;

/// <summary><c>merchant Corn Wheat Turnip</c>: a stall on the north half of the parcel, which buys those.</summary>
public sealed class MerchantStall(Words words) : ParcelFeature
{
    /// <summary>The bubble and the map have this many places to fill.</summary>
    private const int FewestCrops = 3;

    private const float Reach = 1.3f;

    private static readonly Vector3 StallSpot = new(0, 0, 1.1f);
    private static readonly Vector2 StallFootprint = new(3, 2.4f);
    private static readonly Vector3 Counter = new(0, 0.5f, -0.8f);

    private readonly List<CropData> _crops = words.Several(next => next.Crop());

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Buys => _crops;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        _crops.Distinct().Count() < FewestCrops ? [$"a merchant buys at least {FewestCrops} crops"] : [];

    public override void Build(ParcelSite site)
    {
        site.Decorate(new Node("Stall").Add(new MeshRenderer(BuildingModels.Stall)).Node, StallSpot, 0, StallFootprint);

        var node = site.Add("Merchant", StallSpot + BuildingModels.StallKeeperSpot, Layers.Interaction);
        node.Add(new SphereCollider { Center = Counter, Radius = Reach, IsTrigger = true });
        var body = Villagers.Merchant();
        node.AddChild(body.Node).LocalRotation = Rotations.FromYaw(180);
        site.Parcel.Merchant = node.Add(new Merchand
        {
            Crops = _crops,
            CoinDrop = DropTemplates.Coin,
            SignTemplate = SignTemplates.Sign,
            Anim = body,
        });
    }
}
