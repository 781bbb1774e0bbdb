namespace Tillhaven.Game;

/// <summary>
/// The world map: a chart of the open land, seen through a camera of its own, from which the player takes a boat to
/// another dock or goes back to another world. Its node only runs while it is open.
/// </summary>
public sealed partial class MiniMapController : Singleton<MiniMapController>
{
    private const float ClosingSlowness = 0.5f;
    private const int DocksForABoat = 2;

    private MiniMapChart? _chart;
    private List<WorldSelectorPicto>? _worldButtons;
    private bool _hidesWalkingHint;

    /// <summary>The game camera's framing, with the farmer in the part of the screen that the map leaves.</summary>
    public required CameraRig.CameraPreset MiniMapPreset { get; init; }

    /// <summary>The map's frame and buttons.</summary>
    public required Node HUD { get; init; }

    public required Node MiniMapWorldButtonsRoot { get; init; }

    public required Template<WorldSelectorPicto> WorldButtonTemplate { get; init; }

    public MiniMapSection[] Sections => _chart?.Sections ?? [];

    public bool IsActive { get; private set; }

    /// <summary>Makes the next opening centre on the nearest section rather than on the player.</summary>
    public bool FocusOnSection { get; set; }

    private static GameController Game => GameController.Instance;

    private static WorldController Worlds => WorldController.Instance;

    public void Init()
    {
        HUD.SetActive(false);
        UIController.Instance.TravelTransitionImage.Color = Color.Clear;
        Node.SetActive(false);
    }

    /// <summary>Takes over the chart and the cells of a world whose parcels have been set up.</summary>
    public void Survey(World world)
    {
        _chart = world.Chart;
        _chart.Node.SetParent(Node);
        _chart.Labels.SetParent(Window.Node, keepWorldPose: false);
        Frame(_chart);
        foreach (var parcel in world.Parcels)
            parcel.MiniMapCell?.Init();
    }

    public void AddCell(MiniMapCell cell) => Sections[Worlds.GetSectionIndexForX(cell.Node.Position.X)].AddCell(cell);

    /// <summary>Removes the chart of the world that is being left, with its cells and markers.</summary>
    public void ClearMap()
    {
        CloseInstant();
        _chart?.Labels.Destroy();
        _chart?.Node.Destroy();
        _chart = null;
    }

    /// <param name="visible">Whether to open or to close it.</param>
    /// <param name="trackingOrigin">What opened it, if that is to be reported.</param>
    public void SetVisible(bool visible, string? trackingOrigin = null)
    {
        if (visible == IsActive || (visible && UIController.Instance.PopupRain.IsOpened))
            return;

        if (visible && !string.IsNullOrEmpty(trackingOrigin))
            Track($"Open:{trackingOrigin}");

        IsActive = visible;
        CenterOnPlayer();
        UIController.Instance.GameScreen.SetActive(!visible);
        HUD.SetActive(visible);
        if (visible)
            OnOpened();
        else
            OnClosed();

        bool areBoatsSailing = visible && Sections.Count(section => section.DockUnlocked) >= DocksForABoat;
        foreach (var section in Sections)
            section.RefreshButtons(areBoatsSailing);
        Node.SetActive(visible);
    }

    public void CloseInstant() => SetVisible(false);

    public void OnClick_Close()
    {
        SetVisible(false);
        FarmSoundManager.Instance.Play("MapClosing");
    }

    private static void Track(string what) => AnalyticsManager.Instance.TrackDesignEvent(
        $"{AnalyticsManager.AreaInWorld("Minimap", Worlds.CurrentWorldIndex)}:{what}");

    private static void FrameTheFarmer() =>
        CameraRig.Instance.SetCameraPreset(Game.FarmPreset, ClosingSlowness, Ease.InOutQuad);

    private void OnClosed()
    {
        if (_hidesWalkingHint)
            TutoManager.Instance.ShowTutoHand(TutoManager.TutoState.Infinity);

        Game.Player.CanMove(true);
        FrameTheFarmer();
    }

    private void OnOpened()
    {
        // The hand would draw its loops right over the chart.
        _hidesWalkingHint = TutoManager.Instance.CurrentTutoState == TutoManager.TutoState.Infinity;
        TutoManager.Instance.HideTutoHand();

        CameraRig.Instance.SetCameraPreset(MiniMapPreset, 1, Ease.Linear);
        _worldButtons ??= [.. Worlds.WorldDescs.Select(AddWorldButton)];
    }

    private WorldSelectorPicto AddWorldButton(WorldDescription world, int index)
    {
        var button = WorldButtonTemplate.Instantiate(MiniMapWorldButtonsRoot);
        button.Node.Name = $"World{index}";
        button.Init(index, world.Picto, world.WorldColor);
        return button;
    }
}
