/*
 * Lets the player drag through the skins and pick one by leaving it in the middle. Open builds and
 * fills the slots, jumps to the worn skin and shows the set. Update then drags the carousel or
 * lets it coast, selects the slot at its centre and places the figures, until Close hides the set
 * and applies the choice. Slot 0 holds the owner's default skin, and the skins of HumanSkinsNames
 * follow from slot 1.
 */
using static System.FormattableString;

namespace Tillhaven.Game;

/// <summary>
/// The gallery: every skin on a carousel. Closing it dresses its owner in the one that it stopped on. It sits on the
/// element that is dragged, which covers the screen.
/// </summary>
public sealed partial class SkinSelector : Component, IUpdatable, IPointerHandler
{
    private const float ClickVolume = 0.6f;

    private readonly List<SkinHolder> _holders = [];
    private HumanController? _skinOwner;
    private SkinHolder? _selected;
    private bool _mouseDown;
    private float _xAtDown;
    private float _sliderXAtDown;

    /// <summary>The gallery's title, counter and button.</summary>
    public required Node VisualRoot { get; init; }

    /// <summary>The set behind the figures, with them and the camera in it.</summary>
    public required Node SkinBooth { get; init; }

    /// <summary>The parent of the slots.</summary>
    public required Node SkinRoot { get; init; }

    /// <summary>Orthographic, so that the figures keep under the finger.</summary>
    public required Camera Camera { get; init; }

    public required Template<SkinHolder> HolderTemplate { get; init; }

    public required Label CharacterText { get; init; }

    public required Label SkinCounter { get; init; }

    public float SpaceBetweenCharacters { get; init; } = 1;

    private static GameController Game => GameController.Instance;

    private static FarmSave Save => GameController.GameSave;

    /// <summary>
    /// Takes the slot count at first use and keeps it, so LoadPlaceHolders has to run before
    /// anything touches this.
    /// </summary>
    private Carousel Carousel => field ??= new Carousel(_holders.Count, SpaceBetweenCharacters);

    private Element Hotzone => Node.Element;

    private float PointerX => Hotzone.ScreenToLocal(Input.Pointer).X;

    public void Open(HumanController skinOwner)
    {
        _skinOwner = skinOwner;
        var (defaultSkin, worn, titleKey) = skinOwner is WorkerController worker
            ? (FarmSave.BaseWorkerSkinID, worker.AssociatedBarn.GetSkinIDForWorker(worker), "WorkerCharacter")
            : (FarmSave.BasePlayerSkinID, Save.PlayerSkinID, "PlayerCharacter");

        LoadPlaceHolders();
        PopulateSkinRoot(defaultSkin);
        Carousel.JumpTo(GetCharIndex(worn));
        // Selected here so that the first Update sees no change and plays no click.
        Select(_holders[Carousel.Centre]);

        CharacterText.SetLocText(titleKey);
        SkinCounter.Text = Invariant($"{Save.UnlockedSkins.Count - 1}/{_holders.Count}");
        RefreshUnlockButton();
        Show(true);
        ArrangeSlots();
    }

    public void Close()
    {
        // A second Close finds no owner and does nothing. The owner is cleared last, because
        // TryToSelectSkin still needs it, and a drag cut short by closing is dropped with it.
        if (_skinOwner == null)
            return;

        Show(false);
        TryToSelectSkin();
        (_skinOwner, _mouseDown) = (null, false);
    }

    /// <summary>The slot of a skin; the first, if it has none.</summary>
    public int GetCharIndex(string? skinID) => Math.Max(0, _holders.FindIndex(holder => holder.SkinID == skinID));

    public void Update()
    {
        if (_unlocking)
            return;

        // Turns the finger's travel since the press into world units: the camera sees twice its
        // orthographic size over the element's height. With a size of 5 and a height of 1000, a
        // drag of 200 moves the carousel by 10 / 1000 * 200 = 2.
        if (_mouseDown)
            Carousel.DragTo(_sliderXAtDown + 2 * Camera.OrthographicSize / Hotzone.Size.Y * (PointerX - _xAtDown));
        else
            Carousel.Coast(Time.Delta);

        if (_holders[Carousel.Centre] != _selected)
        {
            Select(_holders[Carousel.Centre]);
            FarmSoundManager.Instance.Play("CharClick", instance: true, ClickVolume);
            Game.TriggerHaptics(HapticKind.SelectionChange);
        }

        ArrangeSlots();
    }

    void IPointerHandler.OnPointerDown() => (_mouseDown, _xAtDown, _sliderXAtDown) = (true, PointerX, Carousel.X);

    void IPointerHandler.OnPointerUp() => _mouseDown = false;

    void IPointerHandler.OnPointerExit() => _mouseDown = false;

    private void Show(bool isShown)
    {
        Node.SetActive(isShown);
        VisualRoot.SetActive(isShown);
        SkinBooth.SetActive(isShown);
    }

    private void LoadPlaceHolders()
    {
        // Makes one slot more than there are names, for the default skin: 12 names give 13 slots,
        // at 0 to 12 spacings. Later openings add only what is missing.
        while (_holders.Count <= Game.HumanSkinsNames.Count)
        {
            var holder = HolderTemplate.Instantiate(SkinRoot);
            holder.Node.LocalPosition = Vector3.UnitX * SpaceBetweenCharacters * _holders.Count;
            _holders.Add(holder);
        }
    }

    private void PopulateSkinRoot(string defaultSkin)
    {
        ReloadFirstSkin(defaultSkin);
        foreach (var (holder, id) in _holders.Skip(1).Zip(Game.HumanSkinsNames))
        {
            holder.SetSkin(id);
            holder.Locked = !Save.IsSkinUnlocked(id);
        }
    }

    private void ReloadFirstSkin(string defaultSkin) => _holders[0].SetSkin(defaultSkin);

    private void Select(SkinHolder holder)
    {
        // Clearing before setting keeps the mark on when the same slot is selected again.
        _selected?.IsCurrent = false;
        _selected = holder;
        holder.IsCurrent = true;
    }

    private void TryToSelectSkin()
    {
        // Stopping on a locked skin leaves the owner dressed as before.
        if (_selected is { Locked: false })
            _skinOwner.IfAlive()?.ChangeSkin(_selected.SkinID);
    }

    private void ArrangeSlots()
    {
        // A slot's distance from the middle is its own place plus the root's shift: with X at -3,
        // the slot at 3 stands at 0 and the one at 4 at 1.
        SkinRoot.LocalPosition = Vector3.UnitX * Carousel.X;
        foreach (var holder in _holders)
            holder.StandAt(MathF.Abs(Carousel.X + holder.Node.LocalPosition.X));
    }
}
