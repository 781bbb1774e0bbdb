/*
 * Readies the hub for a newly built world and decides when the farmer may move. OnWorldLoaded
 * clears what was carried, places the farmer and camera, and freezes the farmer before Arrive. An
 * ordinary load unfreezes them there; the first arrival with the camera flight instead goes
 * through WelcomeTraveller and ExplainTravel, and waits for the travel popup to call
 * FreeTraveller.
 */
namespace Tillhaven.Game;

// Settling into a world that has just been built.
public sealed partial class GameController
{
    private const float ArrivalCameraDistance = 40;
    private const float ArrivalSlowness = 2;
    private const float WelcomeDelay = 0.5f;
    private const float HandDelay = 0.1f;

    /// <summary>The highest index of a world that may be loaded or travelled to.</summary>
    public int MaxAuthorizedLevel { get; init; } = int.MaxValue;

    /// <summary>Makes the camera come in from afar at the next world load.</summary>
    public bool TweenCameraWhenLoaded { get; set; }

    public void OnWorldLoaded(World world)
    {
        RevokeKaeporaGaebora(instant: true);
        Hud.PopUpTravel.Forget();
        ApplyEconomyModifiers(world);
        ApplyBigBarns(false);
        NoteWaterColor();

        _unpaidSales.Clear();
        _cropsUnderway.Clear();
        Inventory.Clear();
        Hud.ClearInventory();
        RefreshInventoryAndBalance();
        Hud.RefreshCoin(CurrencyAmount);
        Hud.RefreshHC();
        RefreshParcelCount();
        ClearUnlocakbleParcelList();

        PlacePlayer(world.PlayerStartPos);
        TPPets();
        Sounds.SetSoundBackToNormal();
        AimCameraAtPlayer();
        // Must precede Arrive, which may unfreeze at once; in the reverse order an ordinary load
        // would leave the farmer stuck.
        Player.FreezePlayer();
        Arrive();
        ResetBike();
        // The farmer may still be frozen here; a new recap then waits until MayInterrupt holds.
        TryShowRecapPopUp();
    }

    private void PlacePlayer(Vector3 position)
    {
        Player.Node.Position = position;
        Player.Node.Rotation = Quaternion.Identity;
        Player.MiniMapDot.SetActive(true);
    }

    private void AimCameraAtPlayer()
    {
        var rig = CameraRig.Instance;
        rig.Init(Player.Node);
        rig.Node.Rotation = Quaternion.Identity;
        rig.Node.LocalScale = Vector3.One;
        rig.SetCameraPreset(GamePreset, 0, Ease.OutQuad, ignoreTimeScale: true);
    }

    private void Arrive()
    {
        bool hasFlownIn = TweenCameraWhenLoaded;
        // Cleared as soon as it is read, so one request gives one flight and the next load is
        // ordinary.
        TweenCameraWhenLoaded = false;
        if (hasFlownIn)
            CameraRig.Instance.GlideIn(GamePreset, ArrivalCameraDistance, ArrivalSlowness);

        if (hasFlownIn && !GameSave.EverTraveled)
        {
            // Set before the popup shows, so later flights take the branch that unfreezes at once.
            GameSave.EverTraveled = true;
            Hud.PopUpTravel.Expect(FreeTraveller);
            Tween.Delay(WelcomeDelay, WelcomeTraveller).LinkTo(Worlds.CurrentWorld);
        }
        else
        {
            Player.UnFreeze();
        }
    }

    // Only the popup sets the player free, so it must come even when the owl does not.
    private void WelcomeTraveller()
    {
        var ahead = Player.Node.Position + Vector3.UnitZ * Parcel.Size;
        if (!SummonKaeporaGaebora("", Worlds.GetParcelAtPosition(ahead.X, ahead.Z), ExplainTravel))
            ExplainTravel();
    }

    private void ExplainTravel() => Hud.PopUpTravel.Show(FreeTraveller);

    private void FreeTraveller()
    {
        Player.UnFreeze();
        ResetBike();
        RevokeKaeporaGaebora(instant: false);
        // With a recap already open, the walking hint is skipped, not postponed.
        if (!Hud.PopUpRecap.IsOpened)
            Tween.Delay(HandDelay, ShowHowToWalk).LinkTo(this);
    }

    private static void ShowHowToWalk() => TutoManager.Instance.ShowTutoHand(TutoManager.TutoState.Infinity);
}
