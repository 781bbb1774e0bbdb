namespace Tillhaven.Game;

// Buying a parcel: its price, its wallet, and the coins that it takes from the player frame by frame.
public sealed partial class Parcel
{
    private readonly PaymentPace _pace = new();
    private readonly List<Collider> _nearby = [];
    private ParcelWallet? _thisParcelWalletSave;
    private bool _inInteraction;
    private bool _isGivingMoney;

    /// <summary>The price in coins, before the world's inflation.</summary>
    public HugeNumber UnlockPrice { get; set; } = 30;

    /// <summary>How many parcels of this world must have been bought before this one takes coins.</summary>
    public int LandUnlockPrice { get; set; }

    /// <summary>Above 0, it lets the remote cost multiplier scale <see cref="LandUnlockPrice"/>.</summary>
    public int OverrideLandUnlockPrice { get; set; } = -1;

    /// <summary>How far beyond its edge the parcel feels the player.</summary>
    public float BoxCastExtend { get; init; } = 0.1f;

    public HugeNumber UnlockPriceWithInflation => UnlockPrice * WorldController.Instance.EconomyInflation;

    /// <summary>The coins paid so far.</summary>
    public HugeNumber WalletAmount
    {
        get => _thisParcelWalletSave?.Wallet ?? 0;
        private set
        {
            if (value == WalletAmount)
                return;

            _thisParcelWalletSave ??= WorldController.Instance.Save.GetWalletForParcel(Index, create: true);
            _thisParcelWalletSave?.Wallet = value;
        }
    }

    private bool LacksLand => WorldController.Instance.Save.LandBalance < LandUnlockPrice;

    /// <summary>The wallet holds the price, or more where remote costs have lowered it since.</summary>
    public bool IsPaidFor => WalletAmount.Pays(UnlockPriceWithInflation);

    private float PaidShare => UnlockPriceWithInflation is var price && price > WalletAmount
        ? Scalars.Clamp01((float)WalletAmount.Ratio(price))
        : 1;

    /// <summary>The smaller amount.</summary>
    public static HugeNumber Min(HugeNumber first, HugeNumber second) => first <= second ? first : second;

    public void Interact(EntityController sender)
    {
        if (!IsLocked || !_visible || LacksLand || !IsPlayerNear())
            return;

        var game = GameController.Instance;
        var price = UnlockPriceWithInflation;
        var step = _pace.Next(Time.Frame, Time.Delta, price, game.CurrencyAmount);
        _inInteraction = true;
        _isGivingMoney = game.CurrencyAmount > 0 && Time.Delta > 0;

        // The price can have fallen below the wallet since it was filled, as prices are tuned remotely.
        if (!IsPaidFor)
            WalletAmount += game.SpendMoney(Min(step, price - WalletAmount));
        CheckUnlock();
    }

    private void InitPrice()
    {
        var worlds = WorldController.Instance;
        if (OverrideLandUnlockPrice > 0)
            LandUnlockPrice = ScaledLandUnlockPrice(worlds);
        _thisParcelWalletSave = worlds.Save.GetWalletForParcel(Index, create: false);
    }

    // A raised requirement stops at the land that can be bought without this parcel, or the parcel, and whatever lies
    // behind it as the end of the final strip does, could never be bought.
    private int ScaledLandUnlockPrice(WorldController worlds)
    {
        int scaled = (int)Math.Floor(LandUnlockPrice * GameController.ParcelCostMultiplier);
        if (scaled <= LandUnlockPrice)
            return scaled;

        int reachable = LandReach.MostLandWithout(this, worlds.Parcels, worlds.Save.LandBalance);
        return Math.Max(LandUnlockPrice, Math.Min(scaled, reachable));
    }

    private bool IsPlayerNear()
    {
        var reach = new Vector3(Size / 2 + BoxCastExtend);
        Physics.OverlapBox(Node.Position, reach, Quaternion.Identity, Layers.Character, _nearby);
        return _nearby.Exists(static collider => collider.Node.Tag == Tags.Leader);
    }

    private void CheckUnlock()
    {
        var game = GameController.Instance;
        if (IsPaidFor)
            CompletePurchase();
        else if (game.CheapestParce is { } cheapest && cheapest.UnlockPrice < UnlockPrice)
            game.PlayerIsBuyingWrongParcel(this, cheapest);
    }
}
