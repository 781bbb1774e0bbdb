namespace Tillhaven.Game;

/// <summary>
/// One square of land. Locked, it shows a price and takes the coins of a player who stands next to it; unlocked, it
/// shows whatever was built on it. It only runs while its sign has something to show.
/// </summary>
public sealed partial class Parcel : Component, IDetectable, ILateUpdatable
{
    /// <summary>The length of a side, in world units.</summary>
    public const float Size = 6;

    /// <summary>The items a minute that a field is reckoned to give.</summary>
    private const float FieldItemsPerMinute = 20;

    private ParcelPosition? _index;
    private bool _hasBeenAwakeInitied;

    /// <summary>The sides of a parcel. Up is +z and right is +x.</summary>
    public enum Neighbor
    {
        UP,
        RIGHT,
        DOWN,
        LEFT,
    }

    public required int SectionIndex { get; init; }

    public required bool IsLocked { get; set; }

    /// <summary>The unlocked look, with everything that stands on it.</summary>
    public required Node VisualRoot { get; init; }

    public required Node GroundRoot { get; init; }

    /// <summary>The props.</summary>
    public required Node AssetRooot { get; init; }

    /// <summary>The colliders of a locked parcel.</summary>
    public required Node Bound { get; init; }

    /// <summary>The parcels on the four sides, by <see cref="Neighbor"/>.</summary>
    public Parcel?[] Neighbors { get; } = new Parcel?[4];

    /// <summary>
    /// How far from the middle a character may go toward each closed side, by <see cref="Neighbor"/>.
    /// </summary>
    public float[] Padding { get; } = [2.5f, 2.5f, 2.5f, 2.5f];

    /// <summary>The parcels that must all be unlocked before this one is for sale.</summary>
    public List<Parcel> ParcelDependencies { get; } = [];

    public List<Parcel> ParcelDepedents { get; } = [];

    public bool IsBridge { get; set; }

    public bool IsDock { get; set; }

    public bool IsPier { get; set; }

    public Field? Field { get; set; }

    public AnimalController? Animal { get; set; }

    public Tree? Tree { get; set; }

    public Barn? Barn { get; set; }

    public Merchand? Merchant { get; set; }

    public Dock? Dock { get; set; }

    public SpecialPNJ? SpecialPNJ { get; set; }

    public FishemanPNJ? Fisheman { get; set; }

    public MiniMapCell? MiniMapCell { get; set; }

    /// <summary>The parcel's place on the grid.</summary>
    public ParcelPosition Index => _index ??= new ParcelPosition(
        WorldController.GetIndexComponent(Node.Position.X), WorldController.GetIndexComponent(Node.Position.Z));

    public string TrackingIndex => FormattableString.Invariant($"{Index.x}_{Index.y}");

    /// <summary>What the parcel produces, if anything.</summary>
    public CropData? GetCrop() => Animal?.Loot ?? Tree?.Data ?? Field?.Crop;

    /// <summary>The first set-up, before the saved unlocks are applied. Only the first call counts.</summary>
    public void AwakeInit()
    {
        if (_hasBeenAwakeInitied)
            return;

        _hasBeenAwakeInitied = true;
        if (!IsLocked)
            InitPathFinding();

        IsEnabled = false;
        LockedSprite.SetActive(false);
        ShowMapMarker(false);
        VisualRoot.SetActive(!IsLocked);
        Bound.SetActive(IsLocked);
        GroundRoot.SetActive(!IsBridge && !IsDock);
        foreach (var dependency in ParcelDependencies)
            dependency.ParcelDepedents.Add(this);
    }

    /// <param name="fromInit">True while the world loads, when nothing is animated.</param>
    public void Init(bool fromInit)
    {
        AwakeInit();
        if (IsLocked)
            InitPrice();
        else
            InitContent(fromInit);
    }

    /// <summary>Whether a character here, heading for <paramref name="side"/>, must stop short of it.</summary>
    public bool IsSideBlocked(Neighbor side, Vector3 fromPos)
    {
        if (Neighbors[(int)side] is not { IsLocked: false } next)
            return true;

        // Crossing is only allowed where the character could stand on the other side.
        var offset = fromPos - Node.Position;
        return side is Neighbor.RIGHT or Neighbor.LEFT
            ? offset.Z < -next.RoomToward(Neighbor.DOWN) || offset.Z > next.RoomToward(Neighbor.UP)
            : offset.X < -next.RoomToward(Neighbor.LEFT) || offset.X > next.RoomToward(Neighbor.RIGHT);
    }

    /// <summary>The coins a minute that the parcel is reckoned to earn, before inflation.</summary>
    public HugeNumber GetAverageGainPerMinute(Dictionary<CropData, int>? cropLevels = null, World? world = null)
    {
        if (GetCrop() is not { } crop)
            return 0;

        world ??= WorldController.Instance.CurrentWorld;
        float? itemsPerYield = Animal?.Loot?.DropAmount.GetAverage() ?? Tree?.Fruits.Length;
        float itemsPerMinute = itemsPerYield / (world.GetCropDropGenericTime(crop) / 60) ?? FieldItemsPerMinute;
        return GameController.GetCropPrice(crop, cropLevels, world) * itemsPerMinute;
    }

    public HugeNumber GetAverageGainPerMinuteWithInflation(
        Dictionary<CropData, int>? cropLevels = null, World? world = null) =>
        GetAverageGainPerMinute(cropLevels, world) * WorldController.Instance.EconomyInflation;

    private static void OnLeftBridge(Collider other)
    {
        if (other.Node.Tag == Tags.Leader)
            GameController.Instance.CheckAdEvents();
    }

    private float RoomToward(Neighbor side) =>
        Neighbors[(int)side] is { IsLocked: false } ? float.PositiveInfinity : Padding[(int)side];

    private void InitContent(bool fromInit)
    {
        ShowMapMarker(false);

        // A mover takes its prop out of the list, and one that is still popping in is set up when it has landed.
        foreach (var prop in AssetRooot.Children.Where(prop => fromInit || prop.Tag != Tags.Decoration).ToArray())
            prop.Get<StuffMover>()?.Init();

        Tree?.Node.SetActive(true);
        Tree?.Init(fromInit);
        Animal?.Node.SetActive(true);
        Animal?.Init(fromInit);
        Merchant?.StartAnimation(fromInit);
        InitField(fromInit);
        if (IsBridge)
            InitBridge();
        Barn?.Init(fromInit);
        Dock?.Initialized = true;
    }

    private void InitField(bool fromInit)
    {
        Field?.InitCells(fromInit);
        if (Field == null || fromInit)
            return;

        // The crop has gone up a level, and so has its price.
        UIController.Instance.ReorderInventory();
        UIController.Instance.RefreshGains();

        // A field that has grown has a new middle, over which its sign comes back.
        WorldController.Instance.RefreshFieldSigns();
    }

    private void InitBridge()
    {
        var bounds = GameController.Instance.AnimalBoundsTemplate;
        bounds?.Instantiate(Node.Position, Quaternion.Identity, WorldController.Instance.Node);
        Node.GetInChildren<TriggerReceiver>()?.ExitEvent += OnLeftBridge;
    }
}
