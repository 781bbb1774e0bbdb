namespace Tillhaven.Content;

/// <summary>A barn's price tables, which all grow from what its workers cost to hire.</summary>
public static class BarnPrices
{
    private const double FirstSpeedShare = 0.75;
    private const double SpeedGrowth = 1.35;
    private const double FirstCapacityShare = 1.5;
    private const double CapacityGrowth = 1.13;

    /// <summary>The price of hiring, then that of leaving each level.</summary>
    public static List<HugeNumber> Worker(HugeNumber hire) =>
        [hire, .. Steps(hire * FirstSpeedShare, SpeedGrowth, GameController.DefaultWorkerLevels)];

    public static List<HugeNumber> Capacity(HugeNumber firstHire) =>
        [.. Steps(firstHire * FirstCapacityShare, CapacityGrowth, GameController.DefaultBarnLevels)];

    // Rounded as they are shown, so that a player pays exactly what the button says.
    private static IEnumerable<HugeNumber> Steps(HugeNumber first, double growth, int count) =>
        Enumerable.Range(0, count).Select(level => (first * Math.Pow(growth, level)).Rounded);
}
