namespace Tillhaven.Game;

/// <summary>
/// Whether the coins at hand pay a price, one rule for a wallet and for the balance alike, and how the counter and
/// the signs show coins so that what they show pays.
/// </summary>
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

    /// <summary>
    /// The coins as the counter shows them. Below a thousand they are cut down to whole coins, as the figures above it
    /// are cut down to their last decimal: a sale with the cat brings a quarter of a coin, and 59.5 coins that read as
    /// 60 would not pay a price of 60. A hair short of a whole coin still shows it, since it pays it.
    /// </summary>
    public static HugeNumber AsShown(this HugeNumber coins) =>
        coins.Exponent == 0 ? Math.Floor(coins.Mantis * (1 + RoundingSlack)) : coins;

    /// <summary>
    /// What is still to pay as a sign shows it. Below a thousand it is rounded up to whole coins: a wallet a quarter
    /// of a coin short is not paid, and must not read as 0 left. What many small payments leave a hair above nothing
    /// reads 0, and so does a wallet that holds more than a price that remote costs have lowered since.
    /// </summary>
    public static HugeNumber AsOwed(this HugeNumber left) =>
        left.Mantis <= 0 ? 0 : left.Exponent == 0 ? Math.Ceiling(left.Mantis - RoundingSlack) : left;
}
