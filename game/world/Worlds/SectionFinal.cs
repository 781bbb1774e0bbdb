namespace Tillhaven.Game;

/// <summary>
/// The last strip of a world, a row of parcels that leads north to the seaplane. Inside it the camera looks along
/// the row, and the owl comes to encourage a player who cannot afford the next step.
/// </summary>
public sealed class SectionFinal : Component, IUpdatable, ITriggerListener
{
    private static readonly TimeSpan OwlInterval = TimeSpan.FromSeconds(6);

    private int _unlockedParcelCount;
    private bool _triggerOwl;
    private float _triggerZPos;
    private DateTime _lastOwlTime;

    /// <summary>In the order in which they must be bought.</summary>
    public required Parcel[] LockedParcels { get; init; }

    /// <summary>Stands in for the player's dot on the map, which does not reach this far.</summary>
    public Node? MiniMapArrow { get; set; }

    public bool IsInFinalSection { get; private set; }

    public bool BridgeCompleted => _unlockedParcelCount >= LockedParcels.Length;

    public void RefreshEndSection()
    {
        _unlockedParcelCount = LockedParcels.TakeWhile(parcel => !parcel.IsLocked).Count();
        _triggerZPos = Node.Position.Z + (_unlockedParcelCount - 1) * Parcel.Size;
    }

    public void Update()
    {
        // A clock set back would keep the owl away for as long again.
        _lastOwlTime = Clock.NotFurtherAhead(_lastOwlTime);
        if (!IsInFinalSection || _triggerOwl || BridgeCompleted)
            return;

        var next = LockedParcels[_unlockedParcelCount];
        if (!IsOutOfReach(next) || !MayOwlCome())
            return;

        GameController.Instance.SummonKaeporaGaebora(LocalizationManager.Instance.Localize("OwlMsgFinal"), next);
        _triggerOwl = true;
        _lastOwlTime = Clock.Now;
    }

    public void OnTriggerEnter(Collider other) => Cross(other, isInside: true);

    public void OnTriggerExit(Collider other) => Cross(other, isInside: false);

    // What is left to pay is in this world's coins, as the balance is: the list price alone is far too low to compare
    // where prices are inflated, and too high once part of it has been paid. A wallet over a price that remote costs
    // have lowered leaves less than nothing to pay, and amounts below zero are not ordered: 1.5k paid too much came
    // out as more than a balance of 5 could pay, and the owl sent a farmer away from a step already bought.
    private static bool IsOutOfReach(Parcel parcel)
    {
        var save = WorldController.Instance.Save;
        return save.LandBalance < parcel.LandUnlockPrice
            || (!parcel.IsPaidFor && !save.Balance.Pays(parcel.UnlockPriceWithInflation - parcel.WalletAmount));
    }

    private bool MayOwlCome() =>
        GameController.Instance.CurrentOwl == null
        && GameController.Instance.Player.Node.Position.Z >= _triggerZPos
        && Clock.Since(_lastOwlTime) > OwlInterval;

    private void Cross(Collider other, bool isInside)
    {
        if (other.Node.Tag != Tags.Leader)
            return;

        IsInFinalSection = isInside;
        _triggerOwl = false;

        var game = GameController.Instance;
        if (isInside)
            CameraRig.Instance.SetCameraPreset(game.FinalSectionPreset, 1, Ease.Linear, true);
        else
            CameraRig.Instance.SetCameraPreset(game.GamePreset, 0.5f, Ease.InOutQuad, true);

        game.RefreshWorldLayers();
        game.Player.MiniMapDot?.SetActive(!isInside);
        MiniMapArrow?.SetActive(isInside);
    }
}
