namespace Tillhaven.Game;

/// <summary>
/// The game of fishing from a bridge: cast, wait for a bite, and tap to haul the fish up. It can be left between two
/// catches, and always counts as completed. This file holds the dive that opens it and the way back up.
/// </summary>
public sealed partial class MiniGameFishing : MiniGame
{
    private const float ShadowDistance = 25;
    private const float CameraTurnSeconds = 0.5f;
    private const float SchoolDiveInterval = 0.15f;
    private const float FlashSeconds = 0.2f;
    private const float SurfacingSeconds = 0.6f;
    private const float LootDelay = 1.5f;

    // Moments of the dive, as shares of the camera's way down.
    private const float SchoolDivesAt = 0.15f;
    private const float PlungeAt = 0.6f;
    private const float UnderwaterAt = 0.7f;

    private static readonly Color NoFlash = Color.White.WithAlpha(0);

    private readonly List<LandedFish> _catch = [];
    private FishingSpot? _fishingSpot;
    private SoundSource? _fishingReelAudio;
    private bool _ready;

    /// <summary>The underwater set, which is hidden until the dive.</summary>
    public required Node SceneRoot { get; init; }

    public override string MiniGameSentence => LocalizationManager.Instance.Localize("MiniGameFishMsg");

    public override float Progress => Duel.Ratio;

    private static PlayerController Player => Game.Player;

    private static HumanSkin Skin => Player.SkinInstance ?? throw new InvalidOperationException("Nobody is fishing.");

    private static FarmSoundManager Sounds => FarmSoundManager.Instance;

    private FishingSpot Spot => _fishingSpot ?? throw new InvalidOperationException("The game has not started.");

    private bool IsGameOnRight { get; set; }

    private int Side => (int)(IsGameOnRight ? FishingSpot.SpotSide.right : FishingSpot.SpotSide.left);

    /// <summary>Where the bait lands.</summary>
    private Node CurrentSpot => Spot.Spots[Side];

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        _fishingSpot = (FishingSpot)owner;
        IsGameOnRight = Spot.School?.Parent == Spot.Spots[0];
        base.StartMiniGame(owner, activeHUD);
        FocusShadows(ShadowDistance);
        Node.LocalRotation = Rotations.FromYaw(IsGameOnRight ? 180 : 0);

        float rotY = Spot.Horizontal ? IsGameOnRight ? 180 : 0 : IsGameOnRight ? -90 : 90;
        PlacePlayer(rotY);
        Dive(cameraYaw: 180 - rotY, seconds: rotY > 179 ? 4 : 3);
    }

    protected override void Finish()
    {
        this.KillTweens();
        Track("NbTries", _nbTries);
        IsCompleted = true;
        Game.IsLandingCatch = true;
        base.Finish();

        Hud.MiniGameButtonsRoot.SetActive(false);
        ShowAnchors(true);
        ReleasePlayer();
        Flash(after: SurfacingSeconds / 2 - FlashSeconds / 2, clearsAt: SurfacingSeconds);
        Later(SurfacingSeconds, Surface);
        Later(LootDelay, PackUp);
        HandOverCatch();
        StartCooldown();
    }

    // The save has the fish already, and the school stays away as it would after the end.
    public override void SettleForQuit()
    {
        if (_catch.Count == 0)
            return;

        _catch.Clear();
        StampCooldown();
    }

    // A world left on the way back up takes the game away before it surfaces, and the loop would go on unheard.
    protected override void OnDestroy() => StopReel();

    // A world left on the way back up switches the game off before the next one loads and gives the signs back.
    protected override void OnDisable() => GameController.Current?.IsLandingCatch = false;

    private static void StartCooldown()
    {
        StampCooldown();
        Game.SaveInPassing();
    }

    private static void StampCooldown()
    {
        Game.CleanLastFishingSpot();
        GameController.GameSave.LastFishingDT = Clock.Now;
    }

    private static void Track(string what, int value = 0)
    {
        string area = AnalyticsManager.AreaInWorld("Fishing", WorldController.Instance.CurrentWorldIndex);
        AnalyticsManager.Instance.TrackDesignEvent($"{area}:{what}", value);
    }

    private void PlacePlayer(float rotY)
    {
        // Unfreezing gives back whatever the farmer was doing at the last freeze.
        Player.FreezePlayer();
        Skin.ShowTool(Field.State.Null);
        Player.StartFishing(Spot.PlayerSpots[Side].Position, rotY, () => _ready = true);
    }

    private void ReleasePlayer()
    {
        Tackle.PutAway();
        _inHandFish.IfAlive()?.Node.Destroy();
        Skin.FishingRod.SetActive(false);
        Player.Node.KillTweens();
        Player.Node.Rotation = Quaternion.Identity;
        Player.UnFreeze();
    }

    private void Dive(float cameraYaw, float seconds)
    {
        var preset = Game.FishingPreset with { HorrizontalRotation = new(cameraYaw, CameraTurnSeconds) };
        Rig.Target = Node;
        Rig.SetCameraPreset(preset, seconds, Ease.InOutQuad);

        foreach (var fish in Spot.School?.Children ?? [])
            Later(SchoolDivesAt * seconds + fish.SiblingIndex * SchoolDiveInterval, () => ShowDiving(fish));
        Flash(after: PlungeAt * seconds, clearsAt: UnderwaterAt * seconds);
        Later(PlungeAt * seconds, Plunge);
        Later(UnderwaterAt * seconds, ShowUnderwater);

        static void ShowDiving(Node fish)
        {
            fish.Children[0].SetActive(false);
            fish.Children[1].SetActive(true);
        }
    }

    /// <summary>Whitens the screen, to hide the change between the farm and the underwater set.</summary>
    private void Flash(float after, float clearsAt)
    {
        var veil = Hud.TravelTransitionImage;
        veil.Color = NoFlash;
        Own(veil.TweenColor(Color.White, FlashSeconds).After(after));
        Own(veil.TweenColor(NoFlash, FlashSeconds).After(clearsAt).OnComplete(() => veil.Color = Color.Clear));
    }

    private void Plunge()
    {
        Sounds.Play("Sploosh");
        _fishingReelAudio = Sounds.Play("FishingReel", volume: 0);
        Sounds.SetSoundUnderwater();
    }

    private void ShowUnderwater()
    {
        SceneRoot.SetActive(true);
        ShowAnchors(false);
        SpawnFishes();
    }

    private void ShowAnchors(bool isShown)
    {
        foreach (var anchor in Spot.Spots)
            anchor.SetActive(isShown);
    }

    private void Surface()
    {
        SceneRoot.SetActive(false);
        Sounds.SetSoundBackToNormal();
        StopReel();
    }

    private void StopReel()
    {
        _fishingReelAudio?.Stop();
        _fishingReelAudio = null;
    }

    // The fish are only thrown once the farmer is back on the bridge. The save has counted each since its catch, so a
    // world that is left meanwhile keeps them.
    private void HandOverCatch()
    {
        Spot.ThrowLanded(_catch, after: LootDelay);
        _catch.Clear();
    }

    private void PackUp()
    {
        // A rain met on the way off the bridge keeps them until it has passed.
        Game.IsLandingCatch = false;
        Game.RefreshWorldLayers();
        Node.Destroy();
    }

    private void Later(float seconds, Action action) => Own(Tween.Delay(seconds, action).Scaled());

    /// <summary>Makes a tween stop when the game ends.</summary>
    private void Own(Tween tween) => tween.For(this).LinkTo(this);
}
