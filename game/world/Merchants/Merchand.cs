namespace Tillhaven.Game;

/// <summary>
/// Buys the player's harvest, a batch a frame, and throws coins for it. With nothing to buy, it says what it wants.
/// </summary>
public class Merchand : Component, IDetectable, ILateUpdatable, ITriggerListener
{
    private const float SignHeight = 2.4f;
    private const float QuietSecondsAfterSale = 2.5f;
    private const float BubbleSeconds = 1;
    private const int ParcelsFreeOfInterstitials = 12;

    private FieldSign? _sign;
    private HugeNumber _soldAmount;
    private double _danceStart = double.MinValue;
    private double _dontShowBubbleBefore;
    private double _hideBubbleAfter;
    private bool _isDancing;
    private bool _triggeredSellHaptics;
    private bool _canShowHarvestIS;

    /// <summary>What it buys. The bubble and the map show the first three.</summary>
    public required List<CropData> Crops { get; init; }

    public required Template<CoinDrop> CoinDrop { get; init; }

    public required Template<FieldSign> SignTemplate { get; init; }

    public required Animator Anim { get; init; }

    public float HappyDuration { get; init; } = 5;

    /// <summary>Whether it has been touched in this frame.</summary>
    public bool IsInterracting { get; private set; }

    /// <summary>The coin over its head, which says that it would buy something.</summary>
    public bool SignIsVisible
    {
        get => _sign.IsAlive();
        set
        {
            if (value == SignIsVisible)
                return;

            _sign = FieldSign.Replace(_sign, value ? SignTemplate : null, SignHeight);
            _sign?.Init(this);
        }
    }

    private bool HasBubble => UIController.Current?.Bubble.Target == Node;

    public virtual void Interact(EntityController sender)
    {
        IsInterracting = true;
        SellFrame(sender, null, 1);
    }

    public bool CanSellToThisMerchand()
    {
        foreach (var crop in Crops)
        {
            if (GameController.Instance.Inventory.ContainsKey(crop))
                return true;
        }

        return false;
    }

    /// <summary>Sells one batch and returns its gain, or else shows what the merchant wants and returns 0.</summary>
    /// <param name="sender">Who sells: the player, or a character who does it for the player.</param>
    /// <param name="fromTransform">Where the crops go and the coins come from, when that is not here.</param>
    /// <param name="speedMultiplier">Scales the largest batch.</param>
    public HugeNumber SellFrame(Component sender, Node? fromTransform, float speedMultiplier)
    {
        var origin = fromTransform ?? Node;
        if (!CanSellToThisMerchand())
        {
            ShowWishes(isFaceToFace: origin == Node);
            return 0;
        }

        _canShowHarvestIS = true;
        HideBubbleAndSign();
        UIController.Instance.CloseInventoryGains();
        _dontShowBubbleBefore = Time.Elapsed + QuietSecondsAfterSale;
        if (sender is not SpecialPNJ)
            _danceStart = Time.Elapsed;
        return Sell(origin, speedMultiplier);
    }

    public void AddSoldAmount(HugeNumber amount) => _soldAmount += amount;

    /// <summary>Shows the total of the batches sold since the last time.</summary>
    public void FlushSoldAmount()
    {
        if (_soldAmount <= 0)
            return;

        UIController.Instance.PopGainOverPlayer(_soldAmount);
        FarmSoundManager.Instance.PlayOnce("Money", minDelay: 1);
        GameController.Instance.GetPet(PetController.Cat)?.Celebrate();
        _soldAmount = 0;
    }

    /// <summary>Makes the merchant appear: at once while the world loads, else with a jump.</summary>
    public void StartAnimation(bool fromInit)
    {
        Node.SetActive(fromInit);
        if (!fromInit)
            Tween.Delay(0.15f, () => Parcel.PopTween(Node)).LinkTo(Node);
    }

    public void LateUpdate()
    {
        if (!IsInterracting)
            WaitForCustomer();
        IsInterracting = false;

        if (HasBubble && Time.Elapsed >= _hideBubbleAfter)
        {
            UIController.Instance.Bubble.Desactive();
            GameController.Instance.CheckAdEvents();
        }

        Dance(Time.Elapsed < _danceStart + HappyDuration);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!DVR.IsHarvestShowAfterReward.Value && GameController.Instance.Inventory.Count > 0)
            TryShowHarvestInterstitial(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (DVR.IsHarvestShowAfterReward.Value)
            TryShowHarvestInterstitial(other);
    }

    protected override void OnEnable() => SignIsVisible = CanSellToThisMerchand();

    protected override void OnStart()
    {
        if (GameController.Instance.HideMarchands)
            Anim.Node.SetActive(false);
        else
            SignIsVisible = CanSellToThisMerchand();
    }

    protected override void OnDisable() => HideBubbleAndSign();

    private void TryShowHarvestInterstitial(Collider visitor)
    {
        var game = GameController.Instance;
        if (!_canShowHarvestIS || visitor.Node != game.Player.Node || !DVR.IsHarvestEnabled.Value)
            return;

        if (DVR.IsHarvestWaitFtue.Value && game.LandParcelsUnlocked <= ParcelsFreeOfInterstitials)
            return;

        _canShowHarvestIS = false;
        AdsManager.Instance.ShowHarvestInterstitial();
    }

    private void WaitForCustomer()
    {
        _triggeredSellHaptics = false;
        if (!CanSellToThisMerchand())
        {
            SignIsVisible = false;
        }
        else if (_soldAmount > 0)
        {
            FlushSoldAmount();
            SignIsVisible = true;
        }
    }

    private void ShowWishes(bool isFaceToFace)
    {
        if (Time.Elapsed <= _dontShowBubbleBefore)
            return;

        _hideBubbleAfter = Time.Elapsed + (isFaceToFace ? BubbleSeconds : -BubbleSeconds);
        UIController.Instance.Bubble.Active(Crops, Node);
    }

    private void HideBubbleAndSign()
    {
        if (HasBubble)
            UIController.Instance.Bubble.Desactive();
        SignIsVisible = false;
    }

    private void Dance(bool isDancing)
    {
        if (isDancing == _isDancing)
            return;

        _isDancing = isDancing;
        Anim.CrossFade(isDancing ? "Happy" : "Idle", 0.2f);
    }

    private HugeNumber Sell(Node origin, float speedMultiplier) =>
        GameController.Instance.Sell(this, gain => ThrowCoin(origin.Position, gain), origin, speedMultiplier);

    private void ThrowCoin(Vector3 origin, HugeNumber value)
    {
        if (!_triggeredSellHaptics)
            GameController.Instance.TriggerHaptics(HapticKind.ImpactMedium);
        _triggeredSellHaptics = true;

        var coin = CoinDrop.Instantiate(origin, Quaternion.Identity);
        coin.IsOwed = true;
        Hop.To(coin.Node, Hop.CoinLandingAround(origin))
            .OnComplete(() => coin.Collect(value, Game.CoinDrop.UsualDelay));
    }
}
