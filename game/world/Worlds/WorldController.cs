namespace Tillhaven.Game;

/// <summary>Loads the current world, finds things in it, and keeps only the sections near the player running.</summary>
public sealed partial class WorldController : Singleton<WorldController>, IUpdatable
{
    private World? _curWorld;
    private int _currentSectionIndex = -1;
    private bool _hasLoadedAWorld;
    private bool _isChangingWorld;
    private DateTime? _pauseTime;

    public static bool WorldIsInitialized => Current is { _hasLoadedAWorld: true };

    /// <summary>Whether a world change has begun and the next world is not built yet.</summary>
    public bool IsChangingWorld => _isChangingWorld;

    /// <summary>Every world, in the order of travel.</summary>
    public required WorldDescription[] WorldDescs { get; init; }

    public int CurrentWorldIndex { get; private set; }

    public World CurrentWorld => _curWorld ?? throw new InvalidOperationException("No world is loaded.");

    /// <summary>The current world's part of the save.</summary>
    public WorldSave Save => GameController.GameSave.RequireCurrentWorld();

    public Parcel[] Parcels => _curWorld?.Parcels ?? [];

    public WorldSection[] Sections => _curWorld?.Sections ?? [];

    /// <summary>The barn of each section that has one.</summary>
    public IEnumerable<Barn> Barns => Sections.Select(section => section.SectionBarn).OfType<Barn>();

    /// <summary>Every worker of the world's barns, hired or not.</summary>
    public IEnumerable<WorkerController> Workers => Barns.SelectMany(barn => barn.Workers);

    public List<Field> Fields { get; private set; } = [];

    /// <summary>
    /// The picture of what this world's animals give: the produce of the first of its animals, in the world's order,
    /// that the farm has opened, or else of its first, so that a farm of hens shows an egg and one of cows milk.
    /// </summary>
    public Sprite? AnimalsPicture => FirstPicture(parcel => parcel.Animal?.Loot?.Icon);

    /// <summary>The picture of this world's fruit trees, taken as that of its animals is.</summary>
    public Sprite? TreesPicture => FirstPicture(parcel => parcel.Tree?.TreeSprite);

    public int EconomyInflation => CurrentWorld.EconomyInflation;

    /// <summary>The farthest world that a player may reach.</summary>
    public int LastWorldIndex => Math.Min(WorldDescs.Length - 1, GameController.Instance.MaxAuthorizedLevel);

    public bool IsLastWorld => CurrentWorldIndex == LastWorldIndex;

    /// <summary>The grid column or row that holds a world x or z.</summary>
    public static int GetIndexComponent(float value) =>
        float.IsFinite(value) ? (int)MathF.Floor(value / Parcel.Size) : int.MinValue;

    public Parcel? GetParcelAtPosition(float x, float z) =>
        GetParcelAtIndex(GetIndexComponent(x), GetIndexComponent(z));

    public Parcel? GetParcelAtIndex(int x, int z) => _curWorld?.GetParcelAtIndex(x, z);

    /// <summary>The parcels of the square of grid cells, so many each way, round the one that holds a point.</summary>
    public IEnumerable<Parcel> GetParcelsAround(Vector3 point, int reach)
    {
        var (x, z) = (GetIndexComponent(point.X), GetIndexComponent(point.Z));
        for (int dx = -reach; dx <= reach; dx++)
        {
            for (int dz = -reach; dz <= reach; dz++)
            {
                if (GetParcelAtIndex(x + dx, z + dz) is { } parcel)
                    yield return parcel;
            }
        }
    }

    public int GetSectionIndexForX(float x) => CurrentWorld.GetSectionIndexForX(x);

    // A plain walk, for the farmer's button asks for it on every frame that he waits at the character.
    private Sprite? FirstPicture(Func<Parcel, Sprite?> picture)
    {
        Sprite? first = null;
        foreach (var parcel in Parcels)
        {
            if (picture(parcel) is not { } sprite)
                continue;
            if (!parcel.IsLocked)
                return sprite;
            first ??= sprite;
        }

        return first;
    }

    public WorldSection GetSectionForX(float x) => Sections[GetSectionIndexForX(x)];

    public void LoadWorld(int index)
    {
        var template = WorldDescs[index].Template;
        var game = GameController.Instance;
        CurrentWorldIndex = index;
        GameController.GameSave.GetWorldSave(index, autoExtend: true);
        Init(template);
        game.AdditionalAdsTrackingHierarchy = index == 0 ? "" : $":{index}";
        game.RefreshWorldLayers();
        CropsLevelNeedRefresh = true;
        game.OnWorldLoaded(CurrentWorld);
    }

    [Command("Saves, and swaps the world for another at the end of the frame.")]
    public void ChangeWorld(int index)
    {
        if (index < 0 || index >= WorldDescs.Length)
            Log.Warning($"There is no world {index}.");
        else if (!_isChangingWorld)
            StartRoutine(ChangeWorldSteps(index));
    }

    public void RefreshParcels()
    {
        foreach (var parcel in Parcels)
            parcel.RefreshSouldShowParcel();
    }

    /// <summary>Brings the barns of the sleeping sections up to date.</summary>
    public void CreditSleepingSections()
    {
        foreach (var section in Sections)
            section.FastForwardAwayTime();
    }

    public void RefreshFieldSigns() => Fields.ForEach(field => field.HideFieldSign());

    /// <summary>Writes into the save which cells of each field have been worked, to go on from there.</summary>
    public void SaveFieldProgress()
    {
        foreach (var field in Fields)
        {
            if (field.FieldCells.Count > 0)
                field.SaveGroupState();
        }
    }

    public void Update()
    {
        if (!_hasLoadedAWorld)
            return;

        int index = GetSectionIndexForX(GameController.Instance.Player.Node.Position.X);
        if (index == _currentSectionIndex)
            return;

        _currentSectionIndex = index;
        for (int i = 0; i < Sections.Length; i++)
            Sections[i].IsAwake = Math.Abs(i - index) <= 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            CreditPause();
            return;
        }

        _pauseTime = Clock.Now;
        CreditSleepingSections();
    }

    /// <summary>
    /// Fast-forwards the sections by the pause under way, if there is one. The save at quit stamps the world as up to
    /// date, so a pause that never ended is settled before it.
    /// </summary>
    public void CreditPause()
    {
        TimeSpan? pause = _pauseTime is { } pausedAt ? Clock.Since(pausedAt) : null;
        _pauseTime = null;
        if (pause is not { Ticks: > 0, TotalSeconds: var seconds } || !_hasLoadedAWorld)
            return;

        // To a sleeping section the pause was only more sleep, which it counts for itself.
        foreach (var section in Sections)
        {
            if (section.IsAwake)
                section.FastForward((float)seconds);
            else
                section.FastForwardAwayTime();
        }
    }

    private void Init(Template<World> template)
    {
        _curWorld = template.Instantiate(Node);
        _curWorld.Init();
        _currentSectionIndex = -1;
        InitParcels();
        MiniMapController.Instance.Survey(_curWorld);

        float secondsAway = (float)Clock.Since(Save.LastSavedTime).TotalSeconds;
        foreach (var section in Sections)
            section.FastForward(secondsAway);

        _curWorld.SectionFinal.RefreshEndSection();
        _hasLoadedAWorld = true;
    }

    private void InitParcels()
    {
        Fields = [.. Parcels.Select(parcel => parcel.Field).OfType<Field>()];
        foreach (var parcel in Parcels)
        {
            parcel.AwakeInit();
            parcel.Field?.AwakeInit();
        }

        foreach (var parcel in Parcels.Where(parcel => Save.IsParcelUnlocked(parcel.Index)))
            parcel.Unlock(fromInit: true);
        foreach (var parcel in Parcels)
            parcel.Init(fromInit: true);
        Fields.ForEach(field => field.SettleAfterLoad());
        RefreshParcels();
    }

    private IEnumerator<Wait> ChangeWorldSteps(int index)
    {
        _isChangingWorld = true;
        EndWhatTheOldWorldHolds();
        yield return Wait.EndOfFrame;

        TearDownOldWorld();
        _isChangingWorld = false;
        LoadWorld(index);
        if (!GameController.GameSave.TutoFinished)
            TutoManager.Instance.Init();

        // A world reached for the first time is only in memory until now, and a launch opens the farthest one saved.
        GameController.Instance.SaveInPassing();

        // By the next frame the old world's nodes are gone. Left to itself, the collector keeps the memory that
        // they held and the heap grows with every change; a world change is a pause anyway, so give it back now.
        yield return Wait.Frame;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Ends what the old world still has under way with the farmer, the camera or the display, saves, and holds the
    /// farmer still.
    /// </summary>
    private void EndWhatTheOldWorldHolds()
    {
        var game = GameController.Instance;

        // A round would outlive its tree, animal or bridge, and keep the screen and the farmer for good. It ends as its
        // own rules say: the fruit shaken off and the fish caught are kept, and a close-up gives nothing.
        game.CloseMiniGame();

        // Likewise a flight, which carries the camera on a seaplane of the old world.
        foreach (var seaplane in Node.GetAllInChildren<Hydravion>())
            seaplane.CutShort();
        game.EmptyBarnsAwaitingTurn();

        // An offer on the display is made by something of the old world, which is not there to pay for the video: it
        // is declined, and its answer puts the farm's view back.
        UIController.Instance.AdScreen.OnDismiss();

        // A recap is the old world's too: what its videos earned stays owed in its save, to be collected there.
        UIController.Instance.PopUpRecap.Withdraw();
        game.SaveInPassing();
        game.Player.SaveBikeState();
        game.Player.FreezePlayer();
        UIController.Instance.PopupWorker.ClosePopup();
    }

    /// <summary>Takes the old world's nodes away, and what the interface and the map showed of them.</summary>
    private void TearDownOldWorld()
    {
        // Switched off at once, so that the old world is out of the way before the new one is set up.
        foreach (var child in Node.Children)
        {
            child.SetActive(false);
            child.Destroy();
        }

        UIController.Instance.ClearFieldsSigns();
        UIController.Instance.ClearBarnHUDs();
        UIController.Instance.Hidetool();
        MiniMapController.Instance.ClearMap();
    }
}
