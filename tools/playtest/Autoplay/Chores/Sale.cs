using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Sells a merchant all that they will take.</summary>
public sealed class Sale(Merchand merchant) : Chore(merchant.Node)
{
    /// <summary>From the last batch until its coins are counted.</summary>
    private const float PayingSeconds = 2.7f;

    public override double Worth =>
        Farm.WorthOf(GameController.Instance.Inventory.Where(stock => merchant.Crops.Contains(stock.Key)));

    protected override float WorkingSeconds => PayingSeconds;

    public static new IEnumerable<Sale> All() => Farm.Merchants.Select(merchant => new Sale(merchant));

    public override bool Run(Farmer farmer, Journal journal)
    {
        if (!farmer.WalkInto(Place, from: 2, until: () => !merchant.CanSellToThisMerchand()))
            return false;

        farmer.Hands.Wait(PayingSeconds);
        return true;
    }
}
