namespace Tillhaven.Game;

/// <summary>The farmer that the player steers by dragging anywhere on the farm.</summary>
public sealed partial class PlayerController : HumanController
{
    /// <summary>Nearly face to face with the camera.</summary>
    private const float PosingYaw = 160;

    private const float BikeSoundGap = 1.7f;
    private const float BellVolume = 0.7f;
    private const float ThudVolume = 0.1f;

    private bool _isInitialized;
    private bool _down;

    /// <summary>The size of the screen when the drag began.</summary>
    private Vector2 _stickScreen;

    /// <summary>Whether the map or a close-up has stopped the farmer, which the end of a scene must not undo.</summary>
    private bool _isHeldStill;
    private Field.State _toolSave = Field.State.Null;
    private AnimState _savedAnimState;

    /// <summary>The player's marker on the world map.</summary>
    public required Node MiniMapDot { get; init; }

    /// <summary>The game time at which the last mini-game ended.</summary>
    public double LastMiniGameCompleted { get; set; } = double.MinValue;

    public bool GetBikePreviousState { get; private set; }

    /// <summary>Whether a drag is steering the farmer just now.</summary>
    public bool IsSteering => _down && IsAllowedToMove && Input.IsPointerDown;

    /// <summary>Where on the screen the drag began.</summary>
    public Vector2 StickOrigin { get; private set; }

    private static FarmSave Save => GameController.GameSave;

    public void Init()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        ChangeSkin(Save.PlayerSkinID);
        CheckForSuperFarmer();
        SkinInstance?.FishingRod.SetActive(false);
        UnFreeze();
    }

    public override void ChangeSkin(string skinID)
    {
        base.ChangeSkin(skinID);
        if (SkinInstance is not { } skin)
            return;

        NormalFarmerMode.Patch(skin.NormalFarmerModer);
        SuperFarmerMode.Patch(skin.SuperFarmerMode);
        NormalFarmerMode.FarmerColor = skin.NormalColor;
        skin.Node.LocalRotation = Rotations.FromYaw(PosingYaw);
        skin.WorkerBag.SetActive(false);
        SoundWhilePouring(skin.NormalFarmerModer.WaterFX);
        SoundWhilePouring(skin.SuperFarmerMode.WaterFX);

        if (skinID != Save.PlayerSkinID)
            AnalyticsManager.Instance.TrackDesignEvent("SelectSkin:Player:" + skin.ID);
        Save.PlayerSkinID = skin.ID;

        IsSuperFarmer = false;
        SetBikeState(false);
        EnableSuperFarmer(IsSuperFarmerModeOn, playAnim: false);
    }

    /// <summary>Stops the farmer and the scan until <see cref="UnFreeze"/>, which gives back the tool.</summary>
    public void FreezePlayer()
    {
        (IsFreeze, IsAllowedToMove) = (true, false);
        (_toolSave, _savedAnimState) = (FieldTool, CurAnimState);
        FieldTool = Field.State.Null;
        SetAnimState(AnimState.Idle, force: true);
    }

    public void UnFreeze()
    {
        Init();

        // A scene may end behind the shop or a reveal, which frees the farmer itself when it closes; and the word
        // on a first arrival, which a shop opened before it keeps waiting, frees the farmer once it is answered.
        // The outfit hint likewise, which a world's arrival may meet: its dimmer takes every press but its own.
        if (Hud.IsShopping || Hud.PopUpTravel.IsAwaitingAnswer || Hud.UnlockSkinTuto.IsActive)
            return;

        // A map opened during the scene keeps the farmer where they are until it closes.
        (IsFreeze, IsAllowedToMove, _down) = (false, !_isHeldStill, false);
        SkinInstance?.ShowSlashes(false);
        SkinInstance?.ShowTool(Field.State.Null);
        TakeTool(_toolSave);
        PlayAnimationForTask(FieldTool, force: true);
        SetAnimState(_savedAnimState);
    }

    public void SetInRainMode(bool on) => SetWatching(on, AnimState.Looking);

    public void SetIdleMode(bool on) => SetWatching(on, AnimState.Idle);

    public void CanMove(bool value)
    {
        (IsAllowedToMove, _isHeldStill) = (value, !value);
        if (value)
            return;

        StandStill();
    }

    public void ReleaseStick() => _down = false;

    public void SetBikeState(bool on)
    {
        SkinInstance?.ShowBike(on);
        IsOnbike = on;
        Hud.BikeButton.SetState(on);
        if (on && IsWorking)
            FieldTool = Field.State.Null;
        SetAnimState(on ? AnimState.Biking : AnimState.Idle);
    }

    public void ToggleBike()
    {
        var (sound, volume) = IsOnbike ? ("GroundThud", ThudVolume) : ("BikeBell", BellVolume);
        FarmSoundManager.Instance.PlayOnce(sound, volume: volume, minDelay: BikeSoundGap);
        SetBikeState(!IsOnbike);
    }

    public void SaveBikeState() => GetBikePreviousState = IsOnbike;

    protected override float GetRunningSpeed() => 1;

    protected override void OnToolTaken() => SetBikeState(false);

    protected override Vector2 UpdateJoystick()
    {
        if (Input.WasPointerPressed && !IdleUI.IsPointerOverUIObject()
            && !GameController.Instance.Minimap.IsPointerOverMiniMap())
            OnStickDown();

        // The release may have come while the farmer was not listening. A window that changes size under the drag
        // moves the picture away from where it began, so the drag ends there and the next press starts anew.
        if (!Input.IsPointerDown || Screen.Size != _stickScreen)
            ReleaseStick();
        return _down ? (Input.Pointer - StickOrigin) / Screen.DotsPerInch : Vector2.Zero;
    }

    private static void SoundWhilePouring(SmoothFXActivation water)
    {
        water.OnActivated += static () => FarmSoundManager.Current?.EnableWater(true);
        water.OnDeactivated += static () => FarmSoundManager.Current?.EnableWater(false);
    }

    private void OnStickDown()
    {
        (_down, StickOrigin, _stickScreen) = (true, Input.Pointer, Screen.Size);
        TutoManager.Current?.HideTutoHand();
    }

    /// <summary>Lets go of the stick, and stops the stride or the ride that it had under way.</summary>
    private void StandStill()
    {
        ReleaseStick();
        Halt();
    }

    private void SetWatching(bool on, AnimState onFoot)
    {
        if (!on)
        {
            UnFreeze();
            return;
        }

        FreezePlayer();
        SetAnimState(IsOnbike ? AnimState.Biking : onFoot);
    }
}
