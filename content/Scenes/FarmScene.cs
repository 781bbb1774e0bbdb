/*
 * Puts the whole farm scene together under one root: services, sound, templates, controller,
 * world, player, camera and interface. Build first makes the objects that others need as
 * arguments, then attaches their nodes in a fixed order. NewController fills the GameController
 * with presets, templates and prices, and creates the rain and the reveal set on the way. Those
 * two belong to the controller as references, but Build must still attach their nodes to the root.
 */
namespace Tillhaven.Content;

/// <summary>The scene in which the game is played. Its parts are created in the order they are added.</summary>
public static class FarmScene
{
    public const string Name = "FarmScene";

    public static void Build(Node root)
    {
        AddServices(root.AddChild("Services"));
        root.AddChild(SoundBank.Build()).Add(new FarmSoundManager { SecondsBetweenAmbients = 2 });
        root.AddChild(CharacterTemplates.Loader());
        root.AddChild(ColorEditor.Build().Node);

        // The rig and the player are made here because the controller needs them, but they join
        // the root only after the world. Creating an object and attaching it are separate steps.
        var (rig, player) = (CameraPresets.BuildRig(), CharacterTemplates.Player());
        var arrow = TutorialHints.BuildArrow();
        // Must run before NewController, which takes the minimap that comes back through the out
        // parameter. The arrow is handed to the HUD now, though its node is attached further down.
        // The gallery booth joins the root while the arguments are evaluated, before the HUD is
        // built.
        var hud = Hud.Build(arrow, root.AddChild(GalleryBooth.Build()), out var minimap);
        var game = root.AddChild("GameController").Add(NewController(rig.Camera, player, minimap));
        AddCloud(game.Node);
        root.AddChild(game.RainPS.Node);
        root.AddChild(WorldContent.BuildController());
        root.AddChild(player.Node);
        root.AddChild(rig.Node);
        Sky.AddTo(root);
        root.AddChild(minimap.Node);

        root.AddChild(arrow.Node);
        // The reveal set was built within NewController and is still inactive when it joins the
        // scene.
        root.AddChild(game.GachaDiorama.Node);
        root.AddChild(hud.Node);
        root.AddChild(CharacterTemplates.Joystick(player));
        root.AddChild(CreativeCameraPanel.Build(rig));
    }

    private static void AddServices(Node services)
    {
        services.Add(new LocalizationManager());
        services.Add(new SoundManager());
        services.Add(new AnalyticsManager());
        // The count is read through a lambda because no GameController has been made when the
        // services are added. It must not be called before GameController.Instance is set.
        services.Add(new AttributionEventsManager { CountLevels = () => GameController.Instance.LandParcelsUnlocked });
        services.Add(new TrackingManager());
        services.Add(new InternetTime());
        services.Add(new NotificationManager());
        services.Add(new AdsManager());
        services.Add(new AdsEventListener());
    }

    /// <summary>
    /// Puts the account and save managers on the GameController's own node, the account manager
    /// first.
    /// </summary>
    private static void AddCloud(Node game)
    {
        game.Add(new AccountManager());
        game.Add(new CloudSaveManager
        {
            ArbitragePopup = SaveChoicePopup.Template,
            CatSprite = Sprite.Icon("cat"),
            DogSprite = Sprite.Icon("dog"),
        });
    }

    /// <summary>
    /// Each call builds a fresh reveal set and downpour, so call it once per scene and attach both
    /// nodes afterwards. The camera presets, by contrast, are single shared objects. The skin names
    /// follow the order of Outfits.Prizes, so reordering that list reorders them too.
    /// </summary>
    private static GameController NewController(Camera camera, PlayerController player, MiniMapController map) => new()
    {
        Player = player,
        Minimap = map,
        LoadingBGColor = Theme.Video,
        AndroidPlayStoreURL = ShippedPages.AddressOf("thanks"),
        PrivacyURL = ShippedPages.AddressOf("privacy"),

        GameCamera = camera,
        GamePreset = CameraPresets.Game,
        MiniGameCowPreset = CameraPresets.MiniGameCow,
        MiniGameTreePreset = CameraPresets.MiniGameTree,
        RainAnglePreset = CameraPresets.RainAngle,
        FishingPreset = CameraPresets.Fishing,
        TrialPetPreset = CameraPresets.TrialPet,
        BikeTrialPreset = CameraPresets.BikeTrial,
        FinalSectionPreset = CameraPresets.FinalSection,

        Mats = [Surfaces.Shared.Water],
        FoamLineAboveWater = 0.1f,
        DeapthEndAboveWater = 1,
        ClearColorUnderWater = Color.Hex(0x9CF5EA),
        FoamLineUnderWater = 0.02f,
        DeapthEndUnderWater = 2.5f,

        FishRVIntensityData = new(1, 1.25f, 1.5f),
        AnimalDropRVIntensityData = new(1, 1.25f, 1.5f),
        UnicornRVIntensityData = new(1, 1.5f, 2),
        DropBonusRVIntensityData = new(1, 1.25f, 1.5f),
        GoldenToolRVIntensityData = new(1, 1.25f, 1.5f),

        HumanSkinsNames = [.. Outfits.Prizes.Select(outfit => outfit.ID)],
        SkinStartPrice = 50,
        SkinPriceMultiplier = 25,
        SkinMaxPrice = 200,
        GachaDiorama = RevealSet.Build(),

        SpriteDropTemplate = DropTemplates.SpriteDrop,
        HCDrop = DropTemplates.Gem,
        OwlTemplate = OwlTemplates.Owl,
        RareDrops = RareDropTemplates.All,
        SuperFarmerDrops = GoldenToolTemplates.All,
        RainPS = Downpour.Build(),

        PigTemplate = AnimalTemplates.Pig,
        UnicornTemplate = AnimalTemplates.Unicorn,
        AnimalBoundsTemplate = AnimalTemplates.Bounds,
        PetTemplates = [PetTemplates.Cat, PetTemplates.Dog, PetTemplates.Parrot],
    };
}
