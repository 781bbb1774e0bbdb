/*
 * Switches a free filming camera on and off over the running game and shows the parts of its
 * interface that belong to the chosen tab. OnCreate hides the interface, listens to the tabs and
 * registers the console command that leads to EnableCreativeCamera; switching off ends in
 * ResetCreativeCamera.
 */
namespace CreativeCamera;

/// <summary>The root of a tool for filming: it borrows the game's camera, to be flown freely.</summary>
public sealed class CreativeCameraManager : Singleton<CreativeCameraManager>
{
    private bool _isOn;

    /// <summary>Whether the tool has the camera and the pointer, which the game must then leave alone.</summary>
    public static new bool IsEnabled => Current is { _isOn: true };

    public required CameraSettings CameraSettings { get; init; }

    public required TabsManager TabsManager { get; init; }

    public required VirtualThumbstick VirtualThumbstick { get; init; }

    public required TravellingRecorder TravellingRecorder { get; init; }

    public required CreativeCameraScript CreativeCameraScript { get; init; }

    public required CreativeCameraSettings CreativeCameraSettings { get; init; }

    /// <summary>The whole of the tool's interface.</summary>
    public required Element CreativeRoot { get; init; }

    [Command("Switches the free camera on or off.")]
    public void EnableCreativeCamera(bool on)
    {
        _isOn = on;
        CreativeRoot.Node.SetActive(on);
        if (!on)
            ResetCreativeCamera();
    }

    public void ResetCreativeCamera()
    {
        // Stopped first, so that no shot is under way when the camera is reset.
        TravellingRecorder.StopShot();
        // Compares the bare class name, case included and without namespace. An unset CameraType
        // matches nothing, so the camera stays put and a warning is logged.
        var tweakable = CreativeCameraScript.Node.Components.OfType<ICameraTweakable>()
            .FirstOrDefault(component => component.GetType().Name == CameraSettings.CameraType);
        if (tweakable == null)
            Log.Warning($"The camera has no component \"{CameraSettings.CameraType}\" to reset it.");
        else
            tweakable.ResetCamera();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Matches _isOn, which starts false, without the camera reset that
        // EnableCreativeCamera(false) would bring.
        CreativeRoot.Node.SetActive(false);
        TabsManager.OnTabButtonClicked += OnTabClicked;
        CreativeCameraSettings.Init(CameraSettings);
        DevConsole.Register(this);
    }

    /// <summary>
    /// A tab that is neither Main nor Settings hides all three.
    /// </summary>
    private void OnTabClicked(Tab tab)
    {
        VirtualThumbstick.Node.SetActive(tab == Tab.Main);
        TravellingRecorder.Node.SetActive(tab == Tab.Main);
        CreativeCameraSettings.Node.SetActive(tab == Tab.Settings);
    }
}
