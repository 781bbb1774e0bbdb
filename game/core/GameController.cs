using CreativeCamera;

namespace Tillhaven.Game;

/// <summary>
/// The hub of the farm scene: it starts the game once the save is loaded, and nearly everything else reaches the
/// player, the economy and the shared services through it. Each concern has a file of its own, with its tuning.
/// </summary>
public sealed partial class GameController : GameManager<FarmSave>, IUpdatable
{
    /// <inheritdoc cref="Singleton{T}.Instance"/>
    public static new GameController Instance => (GameController)GameManagerBase.Instance;

    /// <inheritdoc cref="Singleton{T}.Current"/>
    public static new GameController? Current => GameManagerBase.Current as GameController;

    /// <summary>
    /// Whether the player is free to walk the farm, and so to meet what answers the farmer's steps. What comes unasked
    /// asks <see cref="MayInterrupt"/>.
    /// </summary>
    public static bool IsInNormalGameplay =>
        Current is { Player.IsFreeze: false, IsInMiniGame: false, Minimap.IsActive: false };

    /// <summary>
    /// Whether something unasked may come up in front of the farm now: a popup, a hint, an offer or a recap. The
    /// farmer must be free, with no popup open, no ad on the screen, no invitation to the cloud on its way and no
    /// world change under way: a seaplane lets the farmer off in the frame before the next world is built, and what
    /// came up then would meet that world's arrival, which sets the farmer free again. A world's button on the map
    /// frees the farmer sooner, as the map closes, and the change waits behind the curtain: so nothing comes while
    /// it falls either.
    /// </summary>
    public static bool MayInterrupt => IsInNormalGameplay
        && Current is { WaitingToTryToPromptCloudSave: false }
        && UIController.Current is { IsPopupOpened: false, IsCurtainFalling: false }
        && AdsManager.Current is not { IsAdOnScreen: true }
        && WorldController.Current is not { IsChangingWorld: true };

    public required PlayerController Player { get; init; }

    public required MiniMapController Minimap { get; init; }

    /// <summary>Whether ads may be offered, which they are not during the tutorial.</summary>
    public bool ShouldMonetize => TutoManager.Current is not { IsInTutorial: true };

    private static UIController Hud => UIController.Instance;

    private static WorldController Worlds => WorldController.Instance;

    private static FarmSoundManager Sounds => FarmSoundManager.Instance;

    public void Update()
    {
        if (!IsInitialized)
            return;

        GameSave.AddPlayTime(Time.Delta);
        KeepWaitsWithinReach();
        CountTrialsDown();
        if (IsSchoolDue)
            SpawnNextFishingSpawn();
        if (!CreativeCameraManager.IsEnabled)
            ComputeFOV();
    }

    public override void SaveGame()
    {
        if (IsInitialized && WorldController.WorldIsInitialized)
            BringWorldSaveUpToDate();

        if (IsInitialized && _gemsUnderway != 0)
            SaveWithGemsUnderway();
        else
            base.SaveGame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Layers.SetUpCollisions();
        Minimap.Node.SetActive(true);
        ComputeFOV();
    }

    protected override void LoadSave()
    {
        try
        {
            LegacySave.MigrateTo(SaveFile);
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // Writing a new save now would hide the old one for good.
            SuspendSaving(failure);
        }

        base.LoadSave();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!IsInitialized)
            return;

        if (isPaused)
        {
            _pausedAt = Clock.Now;
            return;
        }

        UpdateNextPigSpawn();
        StartRoutine(IOfferRecapOfPause(_pausedAt));
    }

    protected override void OnQuit()
    {
        if (!IsInitialized)
            return;

        // One save at quit, with a pause that never ended and a round under way counted in.
        Worlds.CreditPause();
        CurrentMinigame?.SettleForQuit();
        EndSession();
        EmptyBarnsAwaitingTurn();
        SaveGame();
    }

    /// <summary>
    /// Brings back the waits that lie further ahead than they can, which only a clock set back since they began makes
    /// them do. Each then lasts its usual length from the frame the clock changed, and not as long again as it went
    /// back. The saved stamps would otherwise hold the fish, the lazy upload to the cloud and the lead to the skins
    /// back after a relaunch too. None of them pays: what pays by the clock stays put, so that a clock set back and
    /// forth pays nothing twice.
    /// </summary>
    private void KeepWaitsWithinReach()
    {
        _nextPigSpawn = Clock.NotFurtherAhead(_nextPigSpawn, LongestVisitorWait);
        _nextInvocationTime = Clock.NotFurtherAhead(_nextInvocationTime, TimeBetweenOwls);
        LastTreeGolded = Clock.NotFurtherAhead(LastTreeGolded);
        GameSave.LastFishingDT = Clock.NotFurtherAhead(GameSave.LastFishingDT);
        GameSave.LastCloudSavedTime = Clock.NotFurtherAhead(GameSave.LastCloudSavedTime);
        GameSave.LastUnlockSkinTutoShown = Clock.NotFurtherAhead(GameSave.LastUnlockSkinTutoShown);
    }

    /// <summary>
    /// Lets <paramref name="use"/> see the save as <see cref="SaveGame"/> would write it at this moment, for a copy
    /// kept elsewhere, which would otherwise lack the gems still in the air and the world's latest progress.
    /// </summary>
    public T AsWritten<T>(Func<GenericGameSave<FarmSave>, T> use)
    {
        if (IsInitialized && WorldController.WorldIsInitialized)
            BringWorldSaveUpToDate();

        return WithGemsUnderway(() => use(Save));
    }

    // Gems that fly to their counter are the player's already, so the file has them, and a game that ends before
    // they land, however it ends, keeps them. The counter gets them as they arrive.
    private void SaveWithGemsUnderway() => WithGemsUnderway(() =>
    {
        base.SaveGame();
        return true;
    });

    private T WithGemsUnderway<T>(Func<T> use)
    {
        var save = GameSave;
        int counted = save.HCBalance;
        save.AddHC(_gemsUnderway);
        try
        {
            return use();
        }
        finally
        {
            save.HCBalance = counted;
        }
    }

    private void BringWorldSaveUpToDate()
    {
        // Sleep is credited up to the stamp, because the next load counts from there.
        Worlds.CreditSleepingSections();
        Worlds.SaveFieldProgress();
        var world = GameSave.RequireCurrentWorld();
        world.LastSavedTime = Clock.Now;
    }
}
