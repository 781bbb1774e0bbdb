namespace Tillhaven.Game;

/// <summary>
/// Fixes the price of the first worker of the barn beside it, which the tutorial counts on. It acts on starting,
/// which is after remote tuning has scaled the world's prices.
/// </summary>
public sealed class BarnTutoPatcher : Component
{
    private const double FirstWorkerPrice = 60;

    protected override void OnStart() => Node.Require<Barn>().Worker1Prices[0] = FirstWorkerPrice;
}
