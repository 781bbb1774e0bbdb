namespace Tillhaven.Game;

// What the player sees of the farm: the camera and its presets, the water, and the switches for a clean picture.
public sealed partial class GameController
{
    private const float ShortScreenRatio = 16f / 9;
    private const float TallScreenRatio = 19.5f / 9;
    private const float ShortScreenFOV = 60;
    private const float TallScreenFOV = 73.125f;

    // A window can be far taller than any phone. Past this angle the view would bend over itself: at 180 degrees it
    // sees nothing, and beyond it shows the farm upside down.
    private const float WidestFOV = 120;

    public required Camera GameCamera { get; init; }

    public required CameraRig.CameraPreset GamePreset { get; init; }

    public required CameraRig.CameraPreset MiniGameCowPreset { get; init; }

    public required CameraRig.CameraPreset MiniGameTreePreset { get; init; }

    public required CameraRig.CameraPreset RainAnglePreset { get; init; }

    public required CameraRig.CameraPreset FishingPreset { get; init; }

    public required CameraRig.CameraPreset TrialPetPreset { get; init; }

    public required CameraRig.CameraPreset BikeTrialPreset { get; init; }

    public required CameraRig.CameraPreset FinalSectionPreset { get; init; }

    /// <summary>
    /// The view to come back to after a scene: along the last strip while the farmer is in it, the usual one elsewhere.
    /// </summary>
    public CameraRig.CameraPreset FarmPreset =>
        Worlds.CurrentWorld.SectionFinal.IsInFinalSection ? FinalSectionPreset : GamePreset;

    /// <summary>The materials of the water, the sea's first.</summary>
    public required IReadOnlyList<Material> Mats { get; init; }

    /// <summary>The colour of the shallows, which each world brings along.</summary>
    public Color ClearColorAboveWater { get; private set; }

    public required float FoamLineAboveWater { get; init; }

    public required float DeapthEndAboveWater { get; init; }

    public required Color ClearColorUnderWater { get; init; }

    public required float FoamLineUnderWater { get; init; }

    public required float DeapthEndUnderWater { get; init; }

    /// <summary>
    /// Widens the view on screens taller than 16:9, so that as much of the farm shows across, up to a limit that
    /// only a window far taller than a phone reaches.
    /// </summary>
    public void ComputeFOV()
    {
        float tallness =
            ((float)Screen.Height / Screen.Width - ShortScreenRatio) / (TallScreenRatio - ShortScreenRatio);
        float angle = float.Lerp(ShortScreenFOV, TallScreenFOV, Math.Max(0, tallness));
        GameCamera.FieldOfView = Math.Min(angle, WidestFOV);
    }

    public void ShowWaterFromAbove() => PaintWater(ClearColorAboveWater, FoamLineAboveWater, DeapthEndAboveWater);

    public void ShowWaterFromBelow() => PaintWater(ClearColorUnderWater, FoamLineUnderWater, DeapthEndUnderWater);

    [Command("Hides or shows the HUD.")]
    public void HideUI(bool hide)
    {
        Hud.CanvasGroup.Alpha = hide ? 0 : 1;
        if (hide)
            AdsManager.Instance.StopBanner();
    }

    [Command("Shows or hides the signs over fields, trees, animals and merchants.")]
    public void ToggleSigns(bool on) => Hud.SignRoot.SetActive(on);

    /// <summary>
    /// Shows the signs and the speech bubble over the farm unless a scene has the screen: a mini-game, a shower until
    /// its signs are due back, or the golden tools' close-up. The signs also wait for a catch to land, and stay away on
    /// the last strip, where the owl may still speak. Whatever begins or ends one of these calls it, so that the
    /// first scene to end never gives them back under another.
    /// </summary>
    public void RefreshWorldLayers()
    {
        bool isSceneOn = IsInMiniGame || IsRainUnderway || Player.IsTransforming;
        Hud.SpeechRoot.SetActive(!isSceneOn);
        ToggleSigns(!isSceneOn && !IsLandingCatch && !Worlds.CurrentWorld.SectionFinal.IsInFinalSection);
    }

    [Command("Shows or hides the farmer's hat.")]
    public void SetHatVisible(bool visible) =>
        Player.Node.Find("Hat")?.GetInChildren<MeshRenderer>()?.IsEnabled = visible;

    private void PaintWater(Color clearColor, float foamLine, float foamEnd)
    {
        foreach (var water in Mats)
        {
            water.SetColor(Material.ClearColor, clearColor);
            water.SetNumber(Material.FoamLine, foamLine);
            water.SetNumber(Material.FoamEnd, foamEnd);
        }
    }

    private void NoteWaterColor() => ClearColorAboveWater = Mats[0].GetColor(Material.ClearColor);
}
