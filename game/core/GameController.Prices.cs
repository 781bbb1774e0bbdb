namespace Tillhaven.Game;

// What crops are worth, and the remote factors on gains and costs.
public sealed partial class GameController
{
    private EconomyHarmonisation _harmonisation = new(null, null);

    /// <summary>The remote factor on the price of every crop.</summary>
    public static double GainsMultiplier
    {
        get => PerRun<RemoteFactors>.Value.Gains;
        private set => PerRun<RemoteFactors>.Value.Gains = value;
    }

    /// <summary>The remote factor on the land that marked parcels require.</summary>
    public static double ParcelCostMultiplier
    {
        get => PerRun<RemoteFactors>.Value.ParcelCost;
        private set => PerRun<RemoteFactors>.Value.ParcelCost = value;
    }

    public static HugeNumber GetCropPriceAtLevel(CropData crop, int levelZeroBased, World world)
    {
        float levelValue = world.GetCropLevelExtraValue(crop) * levelZeroBased;
        return new HugeNumber((world.GetCropDropValue(crop) + (double)levelValue) * GainsMultiplier).Rounded;
    }

    /// <summary>The price of one item: in the current world and at the live levels, unless others are given.</summary>
    public static HugeNumber GetCropPrice(
        CropData crop, IReadOnlyDictionary<CropData, int>? cropLevels = null, World? world = null)
    {
        int level = cropLevels?.GetValueOrDefault(crop, 1) ?? Math.Max(0, Worlds.GetCropLevel(crop) - 1);
        return GetCropPriceAtLevel(crop, level, world ?? Worlds.CurrentWorld);
    }

    /// <summary>The inflation is always the current world's.</summary>
    public static HugeNumber GetCropPriceWithInflation(
        CropData crop, IReadOnlyDictionary<CropData, int>? cropLevels = null, World? world = null) =>
        GetCropPrice(crop, cropLevels, world) * Worlds.EconomyInflation;

    /// <summary>
    /// A remote factor, or <paramref name="fallback"/> in place of one below zero: on what the player earns, a sale or
    /// a find would take coins away and leave the balance below zero, and on the land that a parcel requires, the
    /// parcel would require none.
    /// </summary>
    private static double NotBelowZero(double factor, double fallback) => factor >= 0 ? factor : fallback;

    /// <summary>Takes effect at the next world load.</summary>
    public void SetEconomyGainModifierValues(string? gains, string? costs) =>
        _harmonisation = new EconomyHarmonisation(gains, costs);

    private void ApplyEconomyModifiers(World world) => _harmonisation.ApplyTo(world);

    private sealed class RemoteFactors
    {
        public double Gains = 1;
        public double ParcelCost = 1;
    }
}
