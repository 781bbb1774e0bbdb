namespace Tillhaven.Game;

/// <summary>A place where something can be tried for free and later rented. Walking up to it opens its popup.</summary>
public abstract class TrialSpot : Component, IDetectable, IUpdatable
{
    private const float TIME_TO_CLOSE_POPUP = 0.5f;

    private float _closeTimer;
    private int _lastFrameInteracted = -1;
    private TrialSpotPopup? _popup;

    /// <summary>What the camera looks at while the popup is open.</summary>
    public required Node DockingPoint { get; init; }

    /// <summary>What is on offer.</summary>
    public required Node Root { get; init; }

    public required Template<TrialSpotPopup> PopupTemplate { get; init; }

    /// <summary>Keeps the popup shut until the player has stepped away.</summary>
    public bool PopupHasBeenClosedByCross { get; private set; }

    /// <summary>Whether the free trial has been taken.</summary>
    public abstract bool WasTried { get; }

    protected static GameController Game => GameController.Instance;

    protected static FarmSave Save => GameController.GameSave;

    public void Interact(EntityController sender)
    {
        bool isConsecutive = Time.Frame - _lastFrameInteracted < 2;
        _lastFrameInteracted = Time.Frame;
        if (sender is not PlayerController player || !GameController.IsInNormalGameplay)
            return;

        PopupHasBeenClosedByCross &= isConsecutive;
        if (PopupHasBeenClosedByCross)
            return;

        _closeTimer = TIME_TO_CLOSE_POPUP;
        if (_popup == null)
            OpenPopup(player);
    }

    public virtual void Update()
    {
        if (_popup != null && (_closeTimer -= Time.Delta) <= 0)
            ClosePopup();
    }

    /// <summary>Closes the popup, if it is open and will let itself be closed.</summary>
    public void ClosePopup()
    {
        if (_popup?.MayCloseUnasked == true)
            _popup.Close();
    }

    /// <summary>One of the popup's cards was chosen.</summary>
    public abstract void PopupButtonClicked(int idx);

    internal void OnPopupClosed() => (_popup, PopupHasBeenClosedByCross) = (null, true);

    // The popup lives on the HUD, and would outlast a change of world.
    protected override void OnDisable() => _popup?.Dismiss();

    private void OpenPopup(PlayerController player)
    {
        _popup = PopupTemplate.Instantiate(UIController.Instance.PopUpRoot);
        _popup.Node.SiblingIndex = 0;
        _popup.Open(this);
        if (!WasTried)
            player.EnterTrialZoneForFirstTime();
    }
}
