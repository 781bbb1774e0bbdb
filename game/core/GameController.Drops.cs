namespace Tillhaven.Game;

// Things that are thrown into the world, and the pools that keep a harvest from allocating.
public sealed partial class GameController
{
    private const int PreparedSpriteDrops = 50;
    private const int PreparedGainTexts = 10;

    // Each gem is an object of its own, so a slip of the finger could fill the memory of the machine.
    private const int MostTestGems = 1000;

    /// <summary>The worth of the gems that have been thrown and have not yet reached their counter.</summary>
    private int _gemsUnderway;

    public required Template<SpriteDrop> SpriteDropTemplate { get; init; }

    /// <summary>What gems are thrown as.</summary>
    public required Template<HCDrop> HCDrop { get; init; }

    /// <summary>Whether harvested items are models even where a flat picture could stand in.</summary>
    public bool Use3DDrops { get; init; }

    public Pool<SpriteDrop> SpriteDropsPool { get => field ?? throw NoPoolsYet(); private set; }

    public Pool<PoppingTextGain> GainPool { get => field ?? throw NoPoolsYet(); private set; }

    /// <summary>Throws a drop out of <paramref name="origin"/>, to land a few steps away.</summary>
    public void SpawnDrop(Node drop, Action? onComplete, Vector3 origin)
    {
        drop.Position = origin;
        Hop.To(drop, Hop.LandingAround(origin)).OnComplete(onComplete);
    }

    /// <summary>Throws gems that land around the player, each worth <paramref name="dropValue"/>.</summary>
    public void SpawnHCDrop(int amount, Vector3 startPos, int dropValue = 1)
    {
        // What is underway is saved as the player's, so a throw of fewer than no gems would take some.
        if (amount <= 0)
            return;

        _gemsUnderway += amount * dropValue;
        for (int i = 0; i < amount; i++)
        {
            var gem = HCDrop.Instantiate(startPos, Quaternion.Identity, Node);
            TriggerHaptics(HapticKind.ImpactMedium);
            Hop.To(gem.Node, Hop.DryLandingAround(Player.Node.Position))
                .OnStart(static () => Sounds.PlayOnce("ItemDropPlop"))
                .OnComplete(() => gem.AddToHCBalance(dropValue));
        }

        // Like every change of gems, at once; the throw goes on whether or not the file could take it.
        SaveInPassing();
    }

    /// <summary>
    /// Sets gems aside for a throw to come, such as the one that follows a video or a shower. They are the player's
    /// from now on, so a game that ends before the throw keeps them. <see cref="ThrowPromisedGems"/> throws them.
    /// </summary>
    public void PromiseGems(int amount)
    {
        if (amount <= 0)
            return;

        _gemsUnderway += amount;
        SaveInPassing();
    }

    /// <summary>Throws gems that <see cref="PromiseGems"/> set aside, to land around the player.</summary>
    public void ThrowPromisedGems(int amount)
    {
        if (amount <= 0)
            return;

        _gemsUnderway -= amount;
        SpawnHCDrop(amount, Player.Node.Position);
    }

    /// <summary>Credits a thrown gem as it reaches its counter.</summary>
    public void ReceiveGem(int value)
    {
        _gemsUnderway -= value;
        AddHC(value);
    }

    private static InvalidOperationException NoPoolsYet() => new("The pools are made when the game starts.");

    private static Pool<T> CreatePool<T>(Template<T> template, Node parent, int startSize, string name)
        where T : Component
    {
        return new Pool<T>(Create, Show, Hide, startSize, name);

        T Create()
        {
            var item = template.Build();
            Hide(item);
            parent.AddChild(item.Node);
            return item;
        }

        static void Show(T item)
        {
            item.Node.LocalScale = Vector3.One;
            item.Node.SetActive(true);
        }

        static void Hide(T item) => item.Node.SetActive(false);
    }

    private void CreatePools()
    {
        SpriteDropsPool = CreatePool(SpriteDropTemplate, Node, PreparedSpriteDrops, "SpriteDrop");
        GainPool = CreatePool(Hud.MarchandGainTemplate, Hud.SpritesRoot, PreparedGainTexts, "GainPoppingText");
    }

    [Command("Throws gems from where the farmer stands.")]
    private void TestSpawnDiamond(int amount)
    {
        if (amount > MostTestGems)
            throw new CommandRefusedException($"At most {MostTestGems} gems are thrown at once; AddHC gives more.");

        SpawnHCDrop(amount, Player.Node.Position);
    }
}
