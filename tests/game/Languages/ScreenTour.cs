/*
 * Drives one running farm through its screens and hands each to the look callback, which does the
 * inspecting; nothing is asserted here. Run calls the steps in a fixed order on one shared world,
 * so money, hired workers, pets and the sign-in made by an earlier step are still there in the
 * later ones. A step puts a screen up, lets it settle through See and takes it down again, because
 * whatever stays open would cover or mix with the next screen. Steps that go offline put the
 * network back before they end.
 */
namespace Tillhaven.Game.Tests;

/// <summary>Opens every screen that has words on it, one after another, on the <see cref="TourIsland"/>.</summary>
/// <param name="look">Called with the name of each screen, once it has come to rest.</param>
public sealed class ScreenTour(FarmFixture farm, Action<string> look)
{
    private const float SettlingSeconds = 0.6f;

    /// <summary>
    /// Each key serves both as the text to show and as the name given to look, so a new message is
    /// toured once its key is added here.
    /// </summary>
    private static readonly string[] Messages =
    [
        "SaveDamaged", "SaveUnavailable", "SaveFailed", "VideoFailed", "SaveLoaded", "AccountNotDeleted",
        "LinkedToAnotherAccount", "YouReceivedIAP",
    ];

    private static UIController Hud => UIController.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Run()
    {
        // Waiting first means that the later steps run with a video ready to be offered.
        farm.WaitForVideo();
        SeeTheFarm();
        SeeBubbles();
        SeeTheBarn();
        SeeTrials();
        SeeOffers();
        SeePopups();
        SeeMessages();
        SeeTheAccount();
        SeeTheShop();
        SeeAds();
        SeeMiniGames();
    }

    /// <summary>
    /// Time passes before the look because the callback sees a single moment, and a screen still
    /// moving in would be judged half way. Callers pass a shorter time where only a text changes.
    /// </summary>
    private void See(string screen, float seconds = SettlingSeconds)
    {
        farm.Run(seconds);
        look(screen);
    }

    private void Tap(string target, string screen)
    {
        farm.Hands.Tap(target);
        See(screen);
    }

    private void SeeAndLeave(string screen)
    {
        See(screen);
        Leave();
    }

    /// <summary>
    /// Back closes the topmost screen, and the short run lets it go. On the bare farm Back brings
    /// up the exit question instead, which SeeMessages relies on, so one Leave too many puts a
    /// popup over the next screen.
    /// </summary>
    private void Leave()
    {
        farm.Hands.Back();
        farm.Run(0.3f);
    }

    /// <summary>
    /// The node is left switched off whatever it was before, so this suits only nodes that are
    /// normally hidden.
    /// </summary>
    private void SeeAlone(string screen, Node node)
    {
        node.SetActive(true);
        See(screen);
        node.SetActive(false);
    }

    private void SeeTheFarm()
    {
        farm.Execute("AddToInventory Corn 888");
        farm.StandOn("corn");
        // Spawned right before the tap so that the floating text is up in the same look as the
        // farm and its inventory.
        Hud.SpawnProduceLevelText(FarmFixture.Crop("Corn"), farm.Player.Node.Position);
        Tap("InventorySwap", "farm");

        // First throws when no button is active, so the player must still be standing on the corn
        // here.
        var tool = Scenes.FindAll<InteractionButton>().First(button => button.Node.IsActive);
        tool.OfflineText.SetLocText("ComingSoon");
        SeeAlone("coming-soon", tool.OfflineTextRoot);

        farm.StandOn("yard");
        Tap("Map", "map");
        Leave();
        SeeAlone("flight", Hud.TapToSkipButton.Node);
        Hud.LoadingText.Node.SetActive(true);
        SeeAlone("loading", Hud.LoadingBGImage.Node);
    }

    private void SeeBubbles()
    {
        foreach (string speaker in new[] { "dealer", "barnman", "treeman", "cowboy" })
        {
            farm.Approach(speaker);
            // Look is called directly, without the settling time of See, as Approach has already
            // brought the character to speak.
            look(speaker);
        }

        // Walking off and settling lets the last character's bubble go before Say puts its own on
        // the player.
        farm.StandOn("yard");
        farm.Run(SettlingSeconds);
        Say("cowboy-idle", speaker => Hud.Bubble.ActivateCowBoyBubble([], speaker));
        Say("merchant", speaker => Hud.Bubble.Active([.. Crops.Fish], speaker));
        foreach (string key in new[] { "MyBarnIsFull", "OwlMsgWest", "OwlMsgEast", "OwlMsgFinal" })
            Say(key, speaker => Hud.Bubble.Active(Texts.Localize(key), speaker));
    }

    private void Say(string screen, Action<Node> speak)
    {
        speak(farm.Player.Node);
        See(screen, seconds: 0.3f);
        Hud.Bubble.Desactive();
    }

    private void SeeTheBarn()
    {
        // The money has to be there before the popup opens, as the tap on Buy below spends it.
        farm.Execute("SetCurrency 999 1");
        Hud.PopupWorker.Open(farm.Barn);
        See("barn");
        Tap("Worker1/Buy", "barn-hired");
        farm.Hands.Tap("Worker1/Skin");
        SeeAndLeave("gallery-worker");
        Hud.PopupWorker.ClosePopup();

        farm.Open("gap");
        Application.Host.IsOnline = false;
        Hud.PopupWorker.Open(farm.Barn);
        SeeAndLeave("barn-offline");
        // Without this the rest of the tour would run offline and show the offline form of its
        // screens.
        Application.Host.IsOnline = true;

        farm.Execute("MaxAllBarns");
        farm.Execute("SetBarnsFull 1");
        See("barn-full");
        Hud.PopupWorker.Open(farm.Barn);
        SeeAndLeave("barn-maxed");
    }

    private void SeeTrials()
    {
        Visit("pets");
        See("pets-free");
        // Taking the cat uses up the free trial, so the second visit shows the rent;
        // StartBikeTrial does the same for the bike below.
        farm.Hands.Tap("Cat");
        farm.Run(1);
        Visit("pets");
        SeeAndLeave("pets-rent");

        Visit("bike");
        SeeAndLeave("bike-free");
        farm.Game.StartBikeTrial();
        Visit("bike");
        SeeAndLeave("bike-rent");
        farm.StandOn("yard");
    }

    /// <summary>
    /// Starts from the yard each time, so that a second visit to the same place counts as a new
    /// arrival. The few frames after each move let the game notice it, and the chase then walks
    /// into the parcel until its popup opens.
    /// </summary>
    private void Visit(string label)
    {
        farm.StandOn("yard");
        farm.Step(3);
        farm.StandOn(label, x: -2.9f);
        farm.Step(3);
        farm.Chase(farm.Parcel(label).Node, until: () => Hud.IsPopupOpened);
    }

    private void SeeOffers()
    {
        farm.Game.ShowAdUX(coinVersion: true, "+888.8k", "Pig", _ => Hud.CloseAdScreen());
        See("offer");
        farm.Hands.Tap("LeaveIt");
        farm.Execute("SetBarnsFull 1");
        Hud.PopUpRecap.Init(1, 0.5f, 1);
        SeeAndLeave("recap");
        Hud.PopupRain.Open();
        See("rain");
        // Swaps in the message that the popup did not open with: when rain is free it opened with
        // the free one, so the other is set, and the reverse. Both get seen without changing the
        // game's state.
        Hud.PopupRain.Message.SetLocText(PopupRain.Free ? "RainPopUpMsg" : "RainPopUpFreeMsg");
        See("rain-other", seconds: 0.1f);
        Hud.PopupRain.Close();
    }

    private void SeePopups()
    {
        Hud.PopUpTravel.Show(() => { });
        SeeAndLeave("travel");
        Hud.ShowUnlockSkinTuto();
        SeeAndLeave("onboarding");
        // The onboarding takes a second Back before the farm is clear.
        Leave();

        // Null stands for no earlier answer. The names come out as consent, consentTrue and
        // consentFalse, since null formats as nothing.
        foreach (bool? earlierAnswer in new bool?[] { null, true, false })
        {
            var form = ConsentFormLayout.Open(earlierAnswer);
            See($"consent{earlierAnswer}");
            form.Choose(isAccepted: true);
        }

        var save = new GenericGameSave<FarmSave>();
        // Comes to 3,200,280 seconds, a long play time for the popup to fit; the same save fills
        // both sides.
        save.GameSave.PlayTime = (float)new TimeSpan(hours: 888, minutes: 58, seconds: 0).TotalSeconds;
        save.GameSave.LoginPlatform = LoggingType.SocialNetwork;
        SaveChoicePopup.Template.Instantiate(Hud.PopUpRoot).Init(save, save);
        SeeAndLeave("save-choice");
    }

    private void SeeMessages()
    {
        foreach (string key in Messages)
        {
            Hud.ShowLocMessage(key, "Ok");
            SeeAndLeave(key);
        }

        farm.Execute("TryShowRating");
        SeeAndLeave("rating");
        farm.Hands.Back();
        SeeAndLeave("exit");
    }

    private void SeeTheAccount()
    {
        farm.Game.TryToPromptCloudSave();
        SeeAndLeave("cloud-prompt");
        farm.Execute("SignIn");
        SeeAndLeave("sign-in");
        // With a name the command signs in, without one it opens the prompt, so the prompt is seen
        // once before and once after there is an account.
        farm.Execute("SignIn Jo");
        farm.Run(SettlingSeconds);
        farm.Execute("SignIn");
        SeeAndLeave("sign-in-again");

        // Unlocked before the settings open, so that there is a pet to tap for in them.
        farm.Game.UnlockPet("Dog");
        Tap("Settings", "settings");
        Hud.PopUpSettings.PrivacySettingsRoot.SetActive(true);
        farm.Hands.Tap("Pets");
        Tap("CopyId", "settings-copied");
        Tap("DeleteAccount", "delete-account");
        farm.Hands.Tap("Decline");
        Hud.PopUpSettings.Close();
        farm.Run(SettlingSeconds);
    }

    private void SeeTheShop()
    {
        farm.Save.HCBalance = 888;
        Tap("Shop", "shop");
        Tap("SkinsTab", "gallery");
        farm.Hands.Tap("CoinsTab");
        farm.Run(SettlingSeconds);
        Tap("Pack1/Price", "purchase");
        Leave();

        Application.Host.IsOnline = false;
        farm.Hands.Tap("Shop");
        SeeAndLeave("shop-offline");
        Application.Host.IsOnline = true;

        farm.Execute("ShowSkinDiorama Chef");
        See("reveal-start", seconds: 1.5f);
        farm.Hands.Back();
        See("reveal", seconds: 1.5f);
        farm.Execute("CloseSkinDiorama");
    }

    private void SeeAds()
    {
        foreach (var (index, tip) in FarmTip.All.Index())
        {
            var page = HouseAdPage.Build(tip, isRewarded: true);
            Scenes.Root.AddChild(page.Node);
            // The remainder alternates between 0 and 1 of a length of 1, so the first tip is seen
            // at the start of its progress, the second at the end, and so on.
            page.ShowProgress(elapsed: index % 2, length: 1);
            SeeAlone(tip.Key, page.Node);
            Scenes.PersistentRoot.GetInChildren<HouseBanner>()?.Text.SetLocText(tip.Key);
            See($"banner-{tip.Key}", seconds: 0.02f);
        }
    }

    private void SeeMiniGames()
    {
        farm.Execute("ResetMiniGamesCountdown");
        foreach (string subject in new[] { "tree", "cow", "sheep" })
        {
            farm.StandOn(subject);
            farm.Begin(subject);
            look(subject);
            farm.Game.CloseMiniGame();
            farm.Run(2);
        }

        farm.StandOn("bridge");
        // The school has to be in the water before the game starts; fishing is started on the spot
        // itself and not through Begin.
        farm.Spot("bridge").SpawnSchool();
        farm.Spot("bridge").StartMiniGame();
        See("fishing", seconds: 3);
        foreach (var fish in Crops.Fish)
        {
            // Builds the key from the crop's name: SmallFish gives CaughtSmallFish.
            Hud.MinigameText.SetLocText($"Caught{fish.cropName}");
            See(fish.cropName, seconds: 0.02f);
        }
    }
}
