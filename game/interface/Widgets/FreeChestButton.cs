namespace Tillhaven.Game;

/// <summary>A chest that gives a minute or two of the farm's income for nothing, once every few hours.</summary>
public sealed class FreeChestButton : Component, IUpdatable
{
    private const float CrouchScale = 0.8f;
    private const float CrouchSeconds = 0.2f;
    private const float SpringSeconds = 0.3f;
    private const int CoinCount = 15;
    private const float CoinScale = 0.8f;
    private const float CoinSeconds = 1;
    private const float CoinDelay = 0.3f;
    private const float CoinScatter = 100;

    private Countdown _countdown;
    private bool _wasClaimable;

    public required Image BG { get; init; }

    public required Sprite ClaimableBGSprite { get; init; }

    public required Sprite NonClaimableBGSprite { get; init; }

    public required Node TimerRoot { get; init; }

    public required Label TimerText { get; init; }

    public required Node BonusCoinsRoot { get; init; }

    public required Label BonusCoinText { get; init; }

    public required Node ChestClosed { get; init; }

    public required Node ChestOpened { get; init; }

    public required Node ClaimButton { get; init; }

    /// <summary>What springs open, and where the coins come from.</summary>
    public required Node ChestRoot { get; init; }

    /// <summary>The effect of the opening, which plays when it is shown.</summary>
    public required Node System { get; init; }

    public required Template<FlySprite> FlySpriteTemplate { get; init; }

    /// <summary>The element that the coins fly to.</summary>
    public required Node EndPos { get; init; }

    private static GameController Game => GameController.Instance;

    public void Update() => UpdateTimer();

    public void OnClick()
    {
        if (!Game.IsFreeChestClaimable)
            return;

        UIController.Instance.Pastille.SetActive(false);
        AnalyticsManager.Instance.TrackDesignEvent("FreeChest:Claimed");
        ChestRoot.TweenScale(CrouchScale, CrouchSeconds).Ease(Ease.OutSine).OnComplete(SpringOpen);
        FarmSoundManager.Instance.Play("OpenChest");
        for (int i = 0; i < CoinCount; i++)
            FlyUICoin(CoinScale, CoinSeconds, CoinDelay);

        float minutes = Dice.Range(Game.UnicornGainMinutesMin, Game.UnicornGainMinutesMax);
        var reward = (WorldController.Instance.GetUnlockedGainPerMinute() * minutes).Rounded;
        BonusCoinsRoot.SetActive(true);
        BonusCoinText.Text = reward.ToString();
        Game.AddMoney(reward);
        GameController.GameSave.LastFreeChestClaim = Clock.Now;
        Game.SaveGame();
    }

    protected override void OnEnable()
    {
        ShutChest();
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        bool isClaimable = Game.IsFreeChestClaimable;

        // A chest that comes round again while it shows is a new one: the last one's coins are spent.
        if (isClaimable && !_wasClaimable)
            ShutChest();
        _wasClaimable = isClaimable;

        BG.Sprite = isClaimable ? ClaimableBGSprite : NonClaimableBGSprite;
        ClaimButton.SetActive(isClaimable);
        TimerRoot.SetActive(!isClaimable);
        if (isClaimable)
            return;

        var left = TimeSpan.FromHours(Game.HoursBetweenFreeChestClaims)
            - Clock.Since(GameController.GameSave.LastFreeChestClaim);
        _countdown.Show(TimerText, left.TotalSeconds, @"hh\:mm\:ss");
    }

    private void ShutChest()
    {
        ChestRoot.KillTweens();
        ChestRoot.LocalScale = Vector3.One;
        ShowOpened(false);
        BonusCoinsRoot.SetActive(false);
    }

    private void SpringOpen()
    {
        ShowOpened(true);
        ChestRoot.TweenScale(1, SpringSeconds).Ease(Ease.OutBack);
    }

    private void ShowOpened(bool isOpen)
    {
        System.SetActive(isOpen);
        ChestOpened.SetActive(isOpen);
        ChestClosed.SetActive(!isOpen);
    }

    private void FlyUICoin(float scale, float duration, float delay) =>
        FlyUISprite(UIController.Instance.CoinSprite, scale, duration, delay);

    // They fly over the whole shop, where no list that holds the chest can clip them. The farm's own layer of flights
    // is hidden while the shop covers the farm.
    private void FlyUISprite(Sprite sprite, float scale, float duration, float delay)
    {
        var layer = Node.GetInParents<ShopPanel>()?.Node ?? UIController.Instance.SpritesRoot;
        var coin = FlySpriteTemplate.Instantiate(layer);
        coin.Init(sprite, ChestRoot.Position, new Vector3(scale));
        var scatter = Dice.Effects.InsideUnitCircle() * CoinScatter;
        var end = coin.Element.ScreenToAnchored(EndPos.Position.AsVector2());
        var flight = new Flight(coin.Element.AnchoredPosition + scatter, end)
        {
            From = FlightEnd.On(ChestRoot, scatter),
            To = FlightEnd.On(EndPos),
        };
        coin.Fly(flight with { OnComplete = coin.Node.Destroy }, duration, delay).Ease(Ease.InQuad);
    }
}
