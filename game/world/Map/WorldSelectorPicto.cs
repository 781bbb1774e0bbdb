/*
 * Shows one world as a map button and travels there on a click. Init stores the index, picture and
 * colour and marks the button ready; Refresh then derives the outline, the lock and the colours
 * from the save and the current world. Refresh runs from Init and OnEnable, so a button that stays
 * enabled keeps its look until one of them runs again.
 */
namespace Tillhaven.Game;

/// <summary>A button on the map that leads to a world which has been reached before.</summary>
public sealed class WorldSelectorPicto : Component
{
    private const float FadeSeconds = 0.2f;

    private bool _initialized;
    private Color _mainColor;

    public required Image Background { get; init; }

    public required Image Picto { get; init; }

    public required Image SelectedOutline { get; init; }

    public required Image LockImage { get; init; }

    public int Index { get; private set; }

    /// <summary>
    /// Needs both a save and the level: with MaxAuthorizedLevel at 2, world 3 stays locked even if
    /// it has a save.
    /// </summary>
    public bool IsUnlocked =>
        GameController.GameSave.GetWorldSave(Index) != null && GameController.Instance.MaxAuthorizedLevel >= Index;

    public bool IsCurrentWorld => WorldController.Instance.CurrentWorldIndex == Index;

    public void Init(int index, Sprite picture, Color color)
    {
        (Index, Picto.Sprite, _mainColor, _initialized) = (index, picture, color, true);
        Refresh();
    }

    public void OnClick()
    {
        // Tests the state at the click, not the look left by the last Refresh.
        if (!IsUnlocked || IsCurrentWorld)
            return;

        FarmSoundManager.Instance.Play("PlaneShort");
        MiniMapController.Instance.CloseInstant();
        UIController.Instance.FadeThrough(FadeSeconds, () =>
        {
            GameController.Instance.TweenCameraWhenLoaded = true;
            WorldController.Instance.ChangeWorld(Index);
        });
    }

    protected override void OnEnable()
    {
        // Before Init the index is still 0 and the colour unset, so there is nothing right to draw
        // yet.
        if (_initialized)
            Refresh();
    }

    private void Refresh()
    {
        bool isUnlocked = IsUnlocked;
        SelectedOutline.Node.SetActive(IsCurrentWorld);
        LockImage.Node.SetActive(!isUnlocked);
        (Background.Color, Picto.Color) = WorldPicto.ColorsOf(_mainColor, isUnlocked);
    }
}
