namespace Tillhaven.Game;

/// <summary>A coin lying in the world, which pays once it has flown to the counter.</summary>
public class CoinDrop : Component
{
    /// <summary>The usual rest between a coin's landing and its collection.</summary>
    public const float UsualDelay = 0.2f;

    protected const float IconScale = 0.8f;
    protected const float FlightSeconds = 0.6f;

    private const float PayDelay = 0.4f;
    private const int CoinsInShower = 20;

    /// <summary>Whether the save already counts what it brings, which the game owes the player.</summary>
    public bool IsOwed { get; set; }

    /// <summary>
    /// Pays <paramref name="amount"/> as a burst of coins around <paramref name="origin"/>. A quit while they are in
    /// the air loses none of it.
    /// </summary>
    public static void Shower(Template<CoinDrop> template, Vector3 origin, HugeNumber amount)
    {
        Owe(amount);
        Throw(template, origin, amount);
    }

    /// <summary>
    /// Counts a burst of coins that is still to come as the player's, so that a quit before <see cref="Throw"/> throws
    /// it loses none of it.
    /// </summary>
    public static void Owe(HugeNumber amount)
    {
        var share = amount / CoinsInShower;
        for (int i = 0; i < CoinsInShower; i++)
            GameController.Instance.OweCoins(share);
    }

    /// <summary>Throws the burst of coins that <see cref="Owe"/> has counted, to pay it.</summary>
    public static void Throw(Template<CoinDrop> template, Vector3 origin, HugeNumber amount)
    {
        var share = amount / CoinsInShower;
        for (int i = 0; i < CoinsInShower; i++)
        {
            var coin = template.Instantiate();
            coin.IsOwed = true;
            GameController.Instance.SpawnDrop(coin.Node, () => coin.Collect(share, UsualDelay), origin);
        }
    }

    /// <summary>Flies to the counter and adds <paramref name="value"/> to the balance.</summary>
    public virtual void Collect(HugeNumber value, float delay) => Tween.Delay(2 * delay, () =>
    {
        FlyToCounter();
        Tween.Delay(delay + PayDelay, () => Pay(value)).LinkTo(GameController.Instance);
    }).LinkTo(this);

    /// <summary>Flies to the counter for show, paying nothing.</summary>
    public void Collect(float delay) => Tween.Delay(delay, FlyToCounter).LinkTo(this);

    private void Pay(HugeNumber value)
    {
        if (IsOwed)
            GameController.Instance.PaySale(value);
        else
            GameController.Instance.AddMoney(value);
    }

    private void FlyToCounter()
    {
        UIController.Instance.FlyCoin(Node.Position, IconScale, FlightSeconds, 0);
        Node.Destroy();
    }
}
