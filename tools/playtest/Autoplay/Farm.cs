using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>What a player can tell about the current world by looking at it.</summary>
public static class Farm
{
    public static double Coins => GameController.Instance.CurrencyAmount.ToLossyDouble();

    public static IEnumerable<Parcel> OpenLand => Worlds.UnlockedParcels;

    public static IEnumerable<Barn> Barns => OpenLand.Select(parcel => parcel.Barn).OfType<Barn>()
        .Where(barn => barn.Parcel.Neighbors[(int)Parcel.Neighbor.DOWN] is { IsLocked: false });

    public static IEnumerable<Merchand> Merchants => OpenLand.Select(parcel => parcel.Merchant).OfType<Merchand>();

    private static WorldController Worlds => WorldController.Instance;

    /// <summary>The parcel that the tutorial points at, or else the cheapest that takes coins.</summary>
    public static Parcel? NextParcel() => TutoManager.Instance.TutoTargetParcel is { IsLocked: true } target
        ? target
        : Worlds.Parcels.Where(IsForSale).MinBy(parcel => parcel.UnlockPrice);

    /// <summary>What one item would fetch: nothing, while no merchant buys it.</summary>
    public static double WorthOf(CropData crop) => Merchants.Any(merchant => merchant.Crops.Contains(crop))
        ? GameController.GetCropPriceWithInflation(crop).ToLossyDouble()
        : 0;

    public static double WorthOf(IEnumerable<KeyValuePair<CropData, int>> goods) =>
        goods.Sum(stock => WorthOf(stock.Key) * stock.Value);

    private static bool IsForSale(Parcel parcel) =>
        parcel.IsLocked
        && parcel.LandUnlockPrice <= Worlds.Save.LandBalance
        && parcel.Neighbors.Any(neighbour => neighbour is { IsLocked: false })
        && parcel.ParcelDependencies.TrueForAll(dependency => !dependency.IsLocked);
}
