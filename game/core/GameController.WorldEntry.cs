namespace Tillhaven.Game;

// Settling into a world that has just been built.
public sealed partial class GameController
{
    private const float ArrivalCameraDistance = 40;
    private const float ArrivalSlowness = 2;

    /// <summary>The highest index of a world that may be loaded or travelled to.</summary>
    public int MaxAuthorizedLevel { get; init; } = int.MaxValue;

    /// <summary>Makes the camera come in from afar at the next world load.</summary>
    public bool TweenCameraWhenLoaded { get; set; }

    public void OnWorldLoaded(World world)
    {
        RevokeKaeporaGaebora(instant: true);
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
        Player.FreezePlayer();
        Arrive();
        ResetBike();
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
        if (TweenCameraWhenLoaded)
        {
            TweenCameraWhenLoaded = false;
            CameraRig.Instance.SetDistance(ArrivalCameraDistance, 0);
            CameraRig.Instance.SetCameraPreset(GamePreset, ArrivalSlowness, Ease.InOutQuad, ignoreTimeScale: true);
        }

        Player.UnFreeze();
    }
}
