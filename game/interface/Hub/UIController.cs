namespace Tillhaven.Game;

/// <summary>
/// The hub of the head-up display. Gameplay tells it what to show, or reaches its elements through it. It lives as
/// long as the farm scene, through every change of world.
/// </summary>
public sealed partial class UIController : IdleUI
{
    private const float SquatScreenRatio = 1.61f;
    private const float NotchHeight = 50;
    private const int FramesBetweenChestChecks = 60;

    /// <inheritdoc cref="Singleton{T}.Current"/>
    public static new UIController? Current => IdleUI.Current as UIController;

    /// <summary>The scene's hub, even before it has been created.</summary>
    public static new UIController Instance => Current
        ?? Scenes.Find<UIController>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no head-up display.");

    /// <summary>The message box whose yes is the red answer.</summary>
    public required Template<PopUpInfo> WarningTemplate { get; init; }

    /// <summary>Fades the whole display.</summary>
    public required ElementGroup CanvasGroup { get; init; }

    /// <summary>What shows during ordinary play: the counters, the inventory and the buttons.</summary>
    public required Node GameScreen { get; init; }

    public required Node Header { get; init; }

    /// <summary>The parent of the buttons along the edges.</summary>
    public required Node ButtonRoot { get; init; }

    /// <summary>Covers the screen while the farmer travels.</summary>
    public required Image TravelTransitionImage { get; init; }

    public required Button TapToSkipButton { get; init; }

    /// <summary>Shows that the cloud is being read.</summary>
    public required Node AsyncRoot { get; init; }

    /// <summary>
    /// The button that opens the shop. It carries an animator, and is hidden while the tutorial runs.
    /// </summary>
    public required Node ShopButton { get; init; }

    /// <summary>
    /// Whether a screen, an offer or a mini-game has taken the game screen's place. Each gives it back itself when it
    /// ends, so a feature that ends under one of them leaves the game screen alone.
    /// </summary>
    public bool IsGameScreenLent =>
        IsShopping || AdScreen.IsOpened || OpenedPopUps.Any(popup => popup is TrialSpotPopup)
        || GameController.Instance is { IsInMiniGame: true } or { Minimap.IsActive: true };

    /// <summary>The dot that says that the free chest can be claimed.</summary>
    public required Node Pastille { get; init; }

    public required Sprite AnimalsSprite { get; init; }

    public required Sprite LogInSprite { get; init; }

    /// <summary>Called once the save is loaded.</summary>
    public void OnInitialized()
    {
        RefreshPastille();
        BikeButton.RefreshVisual();
    }

    /// <summary>Asks before something is destroyed. The texts are keys.</summary>
    public void ShowLocWarning(string title, string description, string acceptButton, Sprite? sprite, Action onAccepted)
    {
        var texts = LocalizationManager.Instance;
        var (accept, decline) = (texts.Localize(acceptButton), texts.Localize("Cancel"));
        WarningTemplate.Instantiate(PopUpInfoRoot)
            .Open(texts.Localize(title), texts.Localize(description), accept, decline, sprite, OnAnswered);

        void OnAnswered(bool isAccepted)
        {
            if (isAccepted)
                onAccepted();
        }
    }

    public override void Update()
    {
        if (!GameManagerBase.IsGameInitialized)
            return;

        base.Update();
        RefreshSuperFarmerTimer();
        if (Time.Frame % FramesBetweenChestChecks == 0)
            RefreshPastille();
    }

    /// <summary>
    /// Leaves whatever has the player's attention, the oldest popup first, or else asks whether to quit.
    /// </summary>
    public override void HandleBackButton()
    {
        var game = GameController.Instance;
        if (IsPopupOpened)
        {
            // The oldest goes first, unless it will not go, as the first pet's popup until a pet is picked: then
            // what has opened over it goes, and the key is not lost on every press.
            (OpenedPopUps.FirstOrDefault(popup => popup.CanBeClosed()) ?? OpenedPopUps[0]).CloseWithBackButton();
        }
        else if (game.GachaDiorama.IsPlaying)
        {
            PopUpNewSkin.OnAnimationSkipped();
        }
        else if (ShopPanel.IsOpened)
        {
            // The cross saves what the close changes, as every button's click does, and the gallery's outfit with it:
            // nothing else may save for a while, and a game that ended meanwhile would come back in the old one.
            CloseShop();
            game.SaveInPassing();
        }
        else if (UnlockSkinTuto.IsActive)
        {
            UnlockSkinTuto.Close();
        }
        else if (game.CurrentMinigame is { } miniGame)
        {
            if (CloseMiniGameButton.Node.IsActive)
                miniGame.EndMiniGame();
        }
        else if (MiniMapController.Current is { IsActive: true } map)
        {
            map.OnClick_Close();
        }
        else
        {
            game.Player.ReleaseStick();
            AskToQuit();
        }
    }

    protected override void OnStart()
    {
        ToolBox.HideTools();
        MiniGameScreen.SetActive(false);
        TapToSkipButton.Node.SetActive(false);
        ShowSwapButtonFace();
        FlySpritePool.Fill(PreparedFlySprites);
        STRING_EXITMSG = LocalizationManager.Instance.Localize("ExitMsg");
    }

    protected override void CheckDevice()
    {
        base.CheckDevice();
        Canvas.MatchHeight = ScreenRatio <= SquatScreenRatio ? 1 : 0;
        var offset = new Vector2(0, DeviceType == Quarro.DeviceType.iPhoneX ? -NotchHeight : 0);
        Header.Element.AnchoredPosition = offset;
        InventoryRoot.Element.AnchoredPosition = offset;

        // The column's room follows the window's height.
        UpdateInventoryScale();
    }

    private void RefreshPastille() => Pastille.SetActive(GameController.Instance.IsFreeChestClaimable);
}
