namespace Tillhaven.Game;

/// <summary>Whether the coins at hand pay a price: one rule for a wallet and for the balance alike.</summary>
public static class Payments
{
    /// <summary>
    /// The share of the price that the coins may lack. Coins added and taken in hundreds of small steps do not come to
    /// the price to the last bit, and a player who has every coin that is asked, as the counter shows, must not be
    /// turned away by a hair. At any price it is far below the last figure that the counter shows.
    /// </summary>
    private const double RoundingSlack = 1e-9;

    public static bool Pays(this HugeNumber coins, HugeNumber price) =>
        coins >= price || (price - coins).Ratio(price) <= RoundingSlack;
}
