using VornGames.Velkor;

namespace Tillhaven.Game;

/// <summary>
/// The offer of a <see cref="Tillhaven.Game.TrialSpot"/>, shown while the camera is docked on the spot.
/// </summary>
public abstract class TrialSpotPopup : PopUp, IUpdatable
{
    private const float DockingSpeed = 8;
    private const float UndockingSeconds = 1;

    /// <summary>The bike or the cat, then the dog.</summary>
    public required ShopCard[] Buttons { get; init; }

    public required CustomButton BackButton { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>Keeps the pointer from what is behind the popup.</summary>
    public required Image Blocker { get; init; }

    /// <summary>The spot that it is open for.</summary>
    protected TrialSpot? TrialSpot { get; private set; }

    protected static GameController Game => GameController.Instance;

    protected static FarmSave Save => GameController.GameSave;

    protected static LocalizationManager Texts => LocalizationManager.Instance;

    public virtual void Open(TrialSpot spot)
    {
        TrialSpot = spot;
        Node.SetActive(true);
        Game.Player.ReleaseStick();

        // The close-up looks across the farm, where a field's sign floated on the farmer and a barn's card was cut
        // off by the edge of the screen.
        UIController.Instance.ShowFarmDisplay(false);
        PerRun<CameraLimit>.Value.Lower();
        AimCamera(spot.DockingPoint, ClearOfFarmer(GetCameraPreset(), spot));
        foreach (var card in Buttons)
            card.SetInviting(!spot.WasTried);
    }

    /// <summary>
    /// Whether it may go without the player's asking, as when they step away: once the free trial has been taken. The
    /// cross and the back key ask <see cref="PopUp.CanBeClosed"/> instead.
    /// </summary>
    public bool MayCloseUnasked => TrialSpot is { WasTried: true };

    public override void Close() => Dismiss();

    public void Update()
    {
        if (TrialSpot != null)
            RefreshCards();
    }

    /// <summary>Closes it whatever its state.</summary>
    internal void Dismiss()
    {
        if (TrialSpot is not { } spot)
            return;

        TrialSpot = null;
        spot.OnPopupClosed();
        Node.SetActive(false);
        Node.Destroy();
        if (!GameManagerBase.IsGameInitialized || !CameraRig.Current.IsAlive() || !UIController.Current.IsAlive())
            return;

        Game.Player.CanMove(true);
        UIController.Instance.ShowFarmDisplay(true);
        PerRun<CameraLimit>.Value.RestoreSoon();
        AimCamera(Game.Player.Node, Game.GamePreset);
    }

    protected static void Track(string eventName) =>
        AnalyticsManager.Instance.TrackDesignEvent(eventName, Save.PlayTime);

    /// <summary>Takes the gems for a rental, if there are enough, with what <paramref name="rent"/> saves.</summary>
    protected static bool TryPay(int price, string placement, Action rent)
    {
        if (!Game.TryToBuyWithHC(price, rent))
            return false;

        AnalyticsManager.Instance.TrackResourceEvent(ResourceFlowType.Sink, ResourceEventType.Trial, price, placement);
        return true;
    }

    protected override void OnCreate()
    {
        BackButton.OnButtonClicked += Close;
        foreach (var (index, card) in Buttons.Index())
            card.Button.OnButtonClicked += () => OnButtonClicked(index);
    }

    protected abstract CameraRig.CameraPreset GetCameraPreset();

    protected abstract void RefreshCards();

    /// <summary>The design event of choosing a card.</summary>
    protected abstract string ClickEvent(int idx);

    private static void AimCamera(Node target, CameraRig.CameraPreset preset)
    {
        CameraRig.Instance.Target = target;
        CameraRig.Instance.SetCameraPreset(preset, 1, Ease.InOutQuad);
    }

    // The farmer mostly walks in from the camera's side, and then stood in front of what is on offer.
    private static CameraRig.CameraPreset ClearOfFarmer(CameraRig.CameraPreset preset, TrialSpot spot)
    {
        var (usual, dock) = (preset.HorrizontalRotation, spot.DockingPoint.Position);
        float yaw = CloseUps.ChooseYaw(usual.Value, spot.Node, at =>
            CameraRig.Instance.EyeAt(dock, preset with { HorrizontalRotation = usual with { Value = at } }));
        return preset with { HorrizontalRotation = usual with { Value = yaw } };
    }

    private void OnButtonClicked(int idx)
    {
        if (TrialSpot is not { WasTried: var wasTried } spot)
            return;

        spot.PopupButtonClicked(idx);
        Track(ClickEvent(idx));
        if (!wasTried)
            Close();
    }

    /// <summary>Shared by all the popups, since one may open before the last has put the limit back.</summary>
    private sealed class CameraLimit
    {
        private float _saveCamLimit;
        private Tween _restoring;

        public void Lower()
        {
            // A limit still rising after a mini-game would be saved half-way, and given back for good.
            _restoring.Complete();
            Tweens.Kill(CameraRig.Instance, complete: true);
            _saveCamLimit = CameraRig.Instance.SpeedLimit;
            CameraRig.Instance.SpeedLimit = DockingSpeed;
        }

        public void RestoreSoon()
        {
            var rig = CameraRig.Instance;
            _restoring = Tween.Delay(UndockingSeconds, () => rig.SpeedLimit = _saveCamLimit).LinkTo(rig);
        }
    }
}
