namespace Tillhaven.Game;

// The player at the door: the stock comes out first, then the popup opens for as long as they stay.
public sealed partial class Barn : IDetectable, IUpdatable, ILateUpdatable
{
    private const float TIME_TO_CLOSE_POPUP = 0.5f;
    private const float HudRangeSquared = 100;

    private float _closeTimer;
    private bool _popupOpenedForThisBarn;
    private long _lastFrameInteracted = -1;

    /// <summary>How the camera frames the barn while the popup is open.</summary>
    public required CameraRig.CameraPreset BarnPreset { get; init; }

    /// <summary>What the stock bars float over.</summary>
    public required Node UIPoint { get; init; }

    public BarnHUD? BarnHUD { get; private set; }

    /// <summary>Keeps the popup shut until the player has stepped away.</summary>
    public bool PopupHasBeenClosedByCross { get; set; }

    private static PopupWorker Popup => Hud.PopupWorker;

    public void Interact(EntityController sender)
    {
        if (_transferingToPlayer || Parcel.Neighbors[(int)Parcel.Neighbor.DOWN] is not { IsLocked: false })
            return;

        bool isConsecutive = Time.Frame - _lastFrameInteracted == 1;
        _lastFrameInteracted = Time.Frame;
        if (sender is not PlayerController)
            return;

        if (!IsEmpty && !Popup.IsOpened)
            TransferToPlayer(null);
        else if (!isConsecutive || !PopupHasBeenClosedByCross)
            HoldPopupOpen();
    }

    public void ClosePopup()
    {
        _popupOpenedForThisBarn = false;
        Popup.ClosePopup();
    }

    public void Update()
    {
        if (!_popupOpenedForThisBarn)
            return;

        _closeTimer -= Time.Delta;
        if (_closeTimer <= 0)
            ClosePopup();
    }

    public void LateUpdate()
    {
        if (BarnHUD is not { } bars)
            return;

        bool isNear = Vector3.DistanceSquared(Game.Player.Node.Position, Node.Position) <= HudRangeSquared;
        bars.Node.SetActive(isNear && !Popup.IsOpened);
        if (bars.Node.IsActiveSelf)
            bars.UpdatePos();
    }

    protected override void OnDisable()
    {
        BarnHUD.IfAlive()?.Node.SetActive(false);

        // Asleep, it could not count down to closing the popup.
        if (_popupOpenedForThisBarn && UIController.Current != null)
            ClosePopup();
    }

    private void HoldPopupOpen()
    {
        PopupHasBeenClosedByCross = false;
        _closeTimer = TIME_TO_CLOSE_POPUP;
        if (Popup.IsOpened)
            return;

        Popup.Open(this);
        _triggeredTransferHaptic = false;
        _popupOpenedForThisBarn = true;
    }
}
