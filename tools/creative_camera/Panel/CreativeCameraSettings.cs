/*
 * Fills the sensitivity fields and the list of eases from a CameraSettings. An edited sensitivity
 * stays in its CameraParameter, whereas a chosen ease is written back to the CameraSettings.
 */
namespace CreativeCamera;

/// <summary>The settings tab. Its sensitivities last as long as the scene.</summary>
public sealed class CreativeCameraSettings : Component
{
    private const Ease FirstEase = Ease.InOutQuad;

    public required CameraParameter ForwardBackwardSensitivity { get; init; }

    public required CameraParameter UpDownSensitivity { get; init; }

    public required CameraParameter YawSensitivity { get; init; }

    public required CameraParameter PitchSensitivity { get; init; }

    public required DropDown EasingDropDown { get; init; }

    /// <summary>
    /// Call this once, as each Start and the drop-down add a Changed handler that nothing here
    /// removes.
    /// </summary>
    public void Init(CameraSettings camSettings)
    {
        ForwardBackwardSensitivity.Start(camSettings.ForwardBackwardSensitivity);
        UpDownSensitivity.Start(camSettings.UpDownSensitivity);
        YawSensitivity.Start(camSettings.YawSensitivity);
        PitchSensitivity.Start(camSettings.PitchSensitivity);
        InitEaseDropDown(camSettings);
    }

    public void OnResetCameraButtonClicked() => CreativeCameraManager.Instance.ResetCreativeCamera();

    private void InitEaseDropDown(CameraSettings camSettings)
    {
        // Options keeps the order of this array, so a chosen index finds its ease. Index 0 is
        // FirstEase, the value set below.
        Ease[] eases = [FirstEase, .. Enum.GetValues<Ease>().Where(ease => ease != FirstEase)];
        camSettings.Ease = FirstEase;
        EasingDropDown.Options = [.. eases.Select(ease => ease.ToString())];
        EasingDropDown.Changed += index => camSettings.Ease = eases[index];
    }
}
