/*
 * Walks up to a merchant and pushes on until they can be sold nothing more, then waits for the
 * payment.
 */
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Sells a merchant all that they will take.</summary>
public sealed class Sale(Merchand merchant) : Chore(merchant.Node)
{
    /// <summary>From the last batch until its coins are counted.</summary>
    private const float PayingSeconds = 2.7f;

    private static readonly Vector3 ToCustomer = new(0, 0, -2.5f);

    public override double Worth =>
        Farm.WorthOf(GameController.Instance.Inventory.Where(stock => merchant.Crops.Contains(stock.Key)));

    protected override float WorkingSeconds => PayingSeconds;

    /// <summary>
    /// Hides Chore.All, which lists no sales, so that Autoplayer can weigh sales before other
    /// chores.
    /// </summary>
    public static new IEnumerable<Sale> All() => Farm.Merchants.Select(merchant => new Sale(merchant));

    public override bool Run(Farmer farmer, Journal journal)
    {
        if (farmer.WalkTo(Place.Position + ToCustomer, within: 0.6f, IsSoldOut))
            farmer.Push(Place, IsSoldOut);
        // The merchant decides success, not the walk, which also ends when play is over.
        if (!IsSoldOut())
            return false;

        farmer.Hands.Wait(PayingSeconds);
        return true;
    }

    private bool IsSoldOut() => !merchant.CanSellToThisMerchand();
}
