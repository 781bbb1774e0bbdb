namespace Tillhaven.Game;

/// <summary>The seaplane at the end of a world, which flies the farmer to the next one.</summary>
public sealed class Hydravion : Component, IDetectable, IUpdatable
{
    public const string TravelState = "Travel";

    private const float OfferSeconds = 0.5f;
    private const float BoardingSeconds = 0.8f;
    private const float FadeSeconds = 0.4f;

    private bool _isInteracting;
    private double _lastTimeInteraction;
    private Stage _stage;
    private Node? _rigHome;
    private bool _hasCameraAboard;

    private enum Stage
    {
        Moored,
        Flying,
        Landing,
    }

    /// <summary>The picture of the travel button.</summary>
    public required Sprite Sprite { get; init; }

    /// <summary>The propeller.</summary>
    public required Rotator Helix { get; init; }

    public required float HelixSpeedIdle { get; init; }

    public required float HelixSpeedTraveling { get; init; }

    /// <summary>Its flight calls <see cref="EnableSkipButton"/>, and then <see cref="OnTravelComplete"/>.</summary>
    public required Animator Plane { get; init; }

    public required ParticleEmitter[] TravelFXs { get; init; }

    /// <summary>What the camera rides on during the flight.</summary>
    public required Node CameraRoot { get; init; }

    private static GameController Game => GameController.Instance;

    private static UIController Hud => UIController.Instance;

    public void Interact(EntityController sender) =>
        (_isInteracting, _lastTimeInteraction) = (true, Time.Elapsed + OfferSeconds);

    public void Update()
    {
        if (!_isInteracting || Time.Elapsed <= _lastTimeInteraction)
            return;

        _isInteracting = false;
        Hud.ToolBox.HideTools();
    }

    public void Travel()
    {
        if (_stage != Stage.Moored)
            return;

        _stage = Stage.Flying;
        FarmSoundManager.Instance.StartPlane();
        Hud.GameScreen.SetActive(false);
        TakeCameraAboard();
        Game.Player.SaveBikeState();
        Game.Player.FreezePlayer();
        Game.Player.VisualRoot.SetActive(false);
        Game.HidePets(this);

        Plane.Reset();
        Plane.Play(TravelState);
        Helix.Speed = HelixSpeedTraveling;
        foreach (var effect in TravelFXs)
            effect.Play();
    }

    public void EnableSkipButton()
    {
        Hud.TapToSkipButton.Node.SetActive(true);
        Hud.TapToSkipButton.Clicked += OnTravelComplete;
    }

    /// <summary>Both the skip button and the end of the flight ask for this, and only the first counts.</summary>
    public void OnTravelComplete()
    {
        if (_stage != Stage.Flying)
            return;

        _stage = Stage.Landing;
        Hud.FadeThrough(FadeSeconds, Land);
    }

    /// <summary>
    /// Ends a flight that another world change overtakes, before the plane goes with its world: the camera rides on
    /// it, and would go too.
    /// </summary>
    public void CutShort()
    {
        if (!_hasCameraAboard)
            return;

        _stage = Stage.Landing;
        BringCameraHome();
        StepOff();
    }

    protected override void OnStart() => Idle();

    private void TakeCameraAboard()
    {
        var rig = CameraRig.Instance;
        (rig.Target, _rigHome, _hasCameraAboard) = (null, rig.Node.Parent, true);
        rig.Node.SetParent(CameraRoot);
        rig.Node.TweenLocalPosition(Vector3.Zero, BoardingSeconds);
        rig.Node.TweenLocalRotation(Quaternion.Identity, BoardingSeconds);
    }

    private void Land()
    {
        // The flight may have been cut short during the fade.
        if (!_hasCameraAboard)
            return;

        BringCameraHome();
        Game.TweenCameraWhenLoaded = true;
        var worlds = WorldController.Instance;
        worlds.ChangeWorld(Math.Min(worlds.CurrentWorldIndex + 1, worlds.WorldDescs.Length - 1));
        StepOff();
    }

    private void BringCameraHome()
    {
        _hasCameraAboard = false;
        FarmSoundManager.Instance.StopPlane();
        Hud.GameScreen.SetActive(true);
        CameraRig.Instance.Node.KillTweens();
        CameraRig.Instance.Node.SetParent(_rigHome);
        Plane.Reset();
    }

    private void StepOff()
    {
        Idle();
        Game.Player.UnFreeze();
        Game.Player.SetBikeState(false);
        Game.Player.VisualRoot.SetActive(true);
        Game.ShowPets(this);
        Hud.TapToSkipButton.Node.SetActive(false);
        Hud.TapToSkipButton.Clicked -= OnTravelComplete;
    }

    private void Idle()
    {
        Helix.Speed = HelixSpeedIdle;
        foreach (var effect in TravelFXs)
            effect.Stop();
    }
}
