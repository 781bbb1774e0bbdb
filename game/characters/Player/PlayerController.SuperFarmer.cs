namespace Tillhaven.Game;

// The timed boost with golden tools, and the scene in which the farmer turns into it.
public sealed partial class PlayerController
{
    private const float GoldenReach = 2;
    private const float RecolourSeconds = 0.5f;
    private const float FlashSeconds = 0.25f;
    private const float CloseInFactor = 0.7f;
    private const float PullBackFactor = 0.5f;
    private const float TurnToPoseSeconds = 0.3f;
    private const float FlexAt = 0.45f;
    private const float FanfareAt = 0.7f;
    private const float TransformedAt = 2.65f;

    public required FarmerMode NormalFarmerMode { get; init; }

    public required FarmerMode SuperFarmerMode { get; init; }

    public required CameraRig.CameraPreset CamSuperFarmerPreset { get; init; }

    public bool IsSuperFarmer { get; private set; }

    /// <summary>Whether the transformation is on, which takes the farmer off the bike until it ends.</summary>
    public bool IsTransforming { get; private set; }

    private static bool IsSuperFarmerModeOn => Save.SuperFarmerSave is { IsSuperFarmerModeOn: true };

    public void CheckForSuperFarmer() => EnableSuperFarmer(IsSuperFarmerModeOn, playAnim: true);

    public void EnableSuperFarmer(bool on, bool playAnim)
    {
        if (IsSuperFarmer == on)
            return;

        IsSuperFarmer = on;
        CurrentFarmerMode = on ? SuperFarmerMode : NormalFarmerMode;
        if (on && playAnim)
            SuperFarmerAnim();
        else
            Recolour(CurrentFarmerMode.FarmerColor, RecolourSeconds, Ease.OutQuad);
        ComputeFarmerMode();

        // A field's buttons wear the badge, the golden tools and the offer of more time of the spell, or their lack,
        // as it was when they were proposed: one that ends under them, or a golden tool picked up beside them, would
        // leave them telling the other. The scan proposes them afresh once the farmer is free. It would not do so for
        // a fishing spot, which it proposes only on arrival, and neither its button nor a special character's knows
        // anything of the spell.
        if (CurrentField != null)
            UIController.Current?.Hidetool();
    }

    public void SuperFarmerAnim()
    {
        SaveBikeState();
        if (IsOnbike)
            SetBikeState(false);

        IsTransforming = true;
        FreezePlayer();
        CameraRig.Instance.SetCameraPreset(CamSuperFarmerPreset, CloseInFactor, Ease.InOutQuad, ignoreTimeScale: true);
        VisualRoot.TweenLocalRotation(Rotations.FromYaw(PosingYaw), TurnToPoseSeconds).LinkTo(VisualRoot);
        ShowSignsAndTools(false);
        Tween.Delay(FlexAt, () => SetAnimState(AnimState.Strong)).LinkTo(this);
        Tween.Delay(FanfareAt, static () => FarmSoundManager.Instance.Play("SuperFarmer")).LinkTo(this);
        Tween.Delay(TransformedAt, EndSuperFarmerAnim).LinkTo(this);
    }

    /// <summary>Called by the flexing clip at its peak.</summary>
    public void ChangeColor()
    {
        SkinInstance?.FX_SuperFarmer.Play();
        Recolour(SuperFarmerMode.FarmerColor, FlashSeconds, Ease.InQuad);
    }

    // The signs and the speech follow the transformation along with whatever else is on at the time.
    private static void ShowSignsAndTools(bool isShown)
    {
        GameController.Instance.RefreshWorldLayers();
        UIController.Instance.ToolBox.Node.SetActive(isShown);
    }

    private void EndSuperFarmerAnim()
    {
        IsTransforming = false;
        UnFreeze();
        if (GetBikePreviousState)
            SetBikeState(true);

        // A map opened meanwhile has the camera, and frames the farmer again itself when it closes.
        if (MiniMapController.Current is not { IsActive: true })
        {
            var preset = GameController.Instance.FarmPreset;
            CameraRig.Instance.SetCameraPreset(preset, PullBackFactor, Ease.InOutQuad, ignoreTimeScale: true);
        }

        ShowSignsAndTools(true);
    }

    private void ComputeFarmerMode()
    {
        if (SkinInstance is not { } skin || CurrentFarmerMode.Tools is not { } tools)
            return;

        skin.Install(tools);
        skin.Animator.SetFloat(HumanAnimation.SlashingSpeed, CurrentFarmerMode.SlashingSpeed);

        // The mode can run out in the middle of a job, and the plain tool must then take over the pouring.
        if (CurAnimState is AnimState.Seeding or AnimState.Watering)
            SetAnimState(CurAnimState, force: true);
    }

    private void Recolour(Color color, float seconds, Ease ease)
    {
        if (SkinInstance is { UseSuperFarmerColor: true } skin)
            skin.SMRenderer.Material.TweenColor(color, seconds).Ease(ease).LinkTo(skin);
    }

    private void QueryGoldenToolVolume(HumanSkin skin)
    {
        switch (FieldTool)
        {
            case Field.State.Water:
                var (size, turn) = (SuperFarmerMode.BoundWater, skin.WateringCanRoot.Rotation);
                Physics.OverlapBox(Ahead(GoldenReach), size, turn, Layers.Detection, InToolVolume);
                break;
            case Field.State.Harvest:
                var scythe = skin.ObjectsOf(Field.State.Harvest).Objs[0];
                var blade = scythe.Require<MeshRenderer>().Bounds;
                Physics.OverlapBox(blade.Center, blade.Extents, scythe.Rotation, Layers.Detection, InToolVolume);
                break;
            default:
                Physics.OverlapSphere(Ahead(GoldenReach), SuperFarmerMode.BoundSeed.X, Layers.Detection, InToolVolume);
                break;
        }
    }
}
