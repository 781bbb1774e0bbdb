/*
 * Assembles the head-up display and returns its hub. Build creates the canvas, lets HudLayers
 * divide it into places, and runs the builders of the features. Those whose results are needed by
 * another builder or by several hub fields are kept in locals, while others are called right
 * inside the UIController's initializer. That initializer therefore adds widgets too, from top to
 * bottom, and moving its entries can change what overlaps within a layer. The map's controller
 * goes back to the caller through the out parameter.
 */
namespace Tillhaven.Content;

/// <summary>
/// Puts the head-up display together. Each feature has a builder of its own, which adds its widgets to one of the
/// <see cref="HudLayers"/> and hands back what the hub needs of them.
/// </summary>
public static class Hud
{
    /// <summary>The hub, on a canvas that is in no scene yet.</summary>
    public static UIController Build(TutoArrow arrow, Node booth, out MiniMapController map)
    {
        var canvas = Canvas.Create("Hud");
        // Creates all the layers at once, from back to front. The order of the builders below thus
        // settles only what overlaps or stacks within one layer, not which layer is in front.
        var layers = new HudLayers(canvas);
        // Has to come before the shop's screen, which takes the label of the coin counter.
        var counters = new HeaderCounters(layers.Header);
        var inventory = new InventoryColumn(layers.GameScreen);
        // Built ahead of the tool box, which takes the badge's root node in the initializer below.
        var superFarmer = new SuperFarmerBadge(layers.Tools);
        // The left edge is a column that grows downwards, so the shop button, added first, stands
        // above the trial's timer.
        var shop = new ShopButton(layers.LeftEdge);
        // Shares the Screens layer with the skin onboarding, which is added later, in the
        // initializer, and so comes after it there.
        var shopScreen = new ShopScreen(layers.Screens, counters.Coins.Amount, booth);
        var miniGame = new MiniGameScreen(layers.MiniGame);
        map = MapScreen.Build(layers);
        var curtains = new Curtains(layers);
        // The hub keeps no reference to this timer or to the hints below; both are only placed in
        // their layers.
        TrialWidgets.AddTimer(layers.LeftEdge);
        TutorialHints.AddTo(layers.Hints, arrow);

        canvas.Node.Add(new UIRaycaster());
        // The initializer runs in full before the hub is added to the canvas, so no builder may
        // rely on this hub while it builds. The inventory and the mini-game screen look up
        // UIController.Instance inside their click handlers for that reason: the lookup happens at
        // the press, not here.
        return canvas.Node.Add(new UIController
        {
            CanvasGroup = canvas.Node.Add(new ElementGroup()),
            GameScreen = layers.GameScreen.Node,
            Header = layers.Header.Node,
            ButtonRoot = layers.Buttons.Node,
            WorldMarkers = layers.Markers.Node.Add(new ElementGroup()),
            SignRoot = layers.Signs.Node,
            SpritesRoot = layers.Sprites.Node,
            PopUpRoot = layers.PopUps.Node,
            PopUpInfoRoot = layers.Messages.Node,

            CoinText = counters.Coins.Amount,
            CoinRoot = counters.Coins.Icon.Node,
            ParcelText = counters.Land.Amount,
            ParcelRoot = counters.Land.Icon.Node,
            HCText = counters.Gems.Amount,
            HCRoot = counters.Gems.Icon.Node,
            HCPlusIcon = counters.MoreGems.Node,

            InventoryCellTemplate = InventoryColumn.Cell,
            InventoryRoot = inventory.Root.Node,
            InventoryScaleRoot = inventory.Room.Node,
            InventoryContent = inventory.Cells.Node,
            InventorySwapButton = inventory.SwapButton.Node,
            InventorySwapButtonBaseRoot = inventory.CountsFace.Node,
            InventorySwapButtonBackRoot = inventory.GainsFace.Node,

            ToolBox = ToolButtons.AddBox(layers.Tools, superFarmer.Root.Node),
            SFTimer = superFarmer.Timer,
            SFFillBar1 = superFarmer.FrontBar,
            SFFillBar2 = superFarmer.BackBar,

            ShopButton = shop.Button.Node,
            Pastille = shop.Dot.Node,
            BikeButton = TrialWidgets.AddBikeButton(layers.BottomRight),

            ShopPanel = shopScreen.Panel,
            SkinScreen = shopScreen.Gallery,
            PopUpNewSkin = RevealPopup.AddTo(layers),

            MiniGameScreen = layers.MiniGame.Node,
            MinigameText = miniGame.Sentence,
            MiniGameProgressBar = miniGame.Progress.Node,
            MinigameFillBar = miniGame.Progress.Bar,
            MiniGameButtonsRoot = miniGame.Offers.Node,
            MiniGameInteractionRVButton = miniGame.AnotherGo,
            CloseMiniGameButton = miniGame.CloseButton,

            BarnHUDRoot = layers.BarnHuds.Node,
            BarnHUDTemplate = StockBars.Template,
            PopupWorker = WorkerPopup.AddTo(layers.PopUps),

            Sign = SignTemplates.Sign,
            SpeechRoot = layers.Speech.Node,
            Bubble = SpeechBubble.AddTo(layers.Speech, layers.Buttons, layers.BarnHuds),
            FlySpriteTemplate = FeedbackTemplates.FlySprite,
            MarchandGainTemplate = FeedbackTemplates.GainText,
            CoinSprite = Sprite.Icon("coin"),
            HCSprite = Sprite.Icon("gem"),

            AdScreen = OfferPopup.AddTo(layers.PopUps),
            PopUpRecap = RecapPopup.AddTo(layers.PopUps),
            PopupRain = RainPopup.AddTo(layers.PopUps),

            PopUpSettings = SettingsPopup.AddTo(layers),
            PopUpTravel = TravelPopup.AddTo(layers.PopUps),
            UnlockSkinTuto = SkinOnboarding.AddTo(layers.Screens),

            PopUpInfoTemplate = MessageBox.Template,
            WarningTemplate = MessageBox.Warning,
            AnimalsSprite = Sprite.Icon("barn"),
            LogInSprite = Sprite.Icon("cloud"),

            TravelTransitionImage = curtains.Fade,
            TapToSkipButton = curtains.Skip,
            AsyncRoot = curtains.Busy.Node,
            RiddleImage = curtains.Ripple,
            LoadingBGImage = curtains.Loading,
            LoadingSplashImage = curtains.Splash,
            LoadingText = curtains.LoadingText,
        });
    }
}
