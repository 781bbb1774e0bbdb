/*
 * Reuses the merchant's stall for the kinds in Crops.Fish, changing its mesh and keeper and laying
 * boards that are kept clear of scatter.
 */
namespace Tillhaven.Content;

/// <summary><c>fisherman</c>: a stall that buys fish. Buying its parcel brings the fish to the bridges.</summary>
public sealed class FishStall() : MerchantStall(Crops.Fish)
{
    private static Mesh Boards => field ??= Carpentry.Decking(4.8f, 5, 9).At(y: 0.03f).ToMesh();

    /// <summary>
    /// Replaces the inherited minimum of three crops, which Crops.Fish meets with its three kinds.
    /// </summary>
    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        parcel.IsOpen ? ["the fisherman's parcel needs a price"] : [];

    public override void Build(ParcelSite site)
    {
        base.Build(site);
        site.Parcel.GroundRoot.AddSurface("Boards", Boards, Material.Default);
        site.KeepClear(Boards.Bounds.Grown(0.1f));
    }

    protected override Mesh StallIn(Biome biome) => BuildingModels.FishStall;

    /// <summary>
    /// The keeper is stored as Fisheman here, then returned for the base Build to store as Merchant
    /// too.
    /// </summary>
    protected override Merchand AddKeeper(ParcelSite site, Node node) => site.Parcel.Fisheman = node.Add(new FishemanPNJ
    {
        Crops = [.. Buys],
        CoinDrop = DropTemplates.Coin,
        SignTemplate = SignTemplates.Sign,
        Anim = Seat(Villagers.Fisherman(), node),
    });
}
