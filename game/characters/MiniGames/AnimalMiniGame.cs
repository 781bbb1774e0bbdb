namespace Tillhaven.Game;

/// <summary>
/// A game in which a close-up stands in for an animal, on a spot cleared of the farmer, the pets and the scenery.
/// It can be closed at any time, for no reward.
/// </summary>
public abstract class AnimalMiniGame : MiniGame
{
    private const float ShadowDistance = 5;
    private const float FleeRadius = 4.5f;
    private const float HideRadius = 3.3f;
    private const float CelebrationSeconds = 2;
    private const float CallVolume = 0.8f;
    private const float ShortestSilence = 5;
    private const float LongestSilence = 10;

    private readonly List<Collider> _toHide = [];
    private readonly List<MeshRenderer> _hiddenSoil = [];
    private AnimalController? _animal;
    private Tween _callTween;

    /// <summary>Carries the light of the close-up.</summary>
    public required Node LightRoot { get; init; }

    /// <summary>How far the straw under the close-up reaches.</summary>
    public required float BeddingRadius { get; init; }

    /// <summary>A puff that covers the change from the close-up back to the animal.</summary>
    public required Template Poof { get; init; }

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        _animal = (AnimalController)owner;
        base.StartMiniGame(owner, activeHUD);
        FocusShadows(ShadowDistance);

        var animal = _animal.Node;
        animal.Position = animal.Position.WithY(0);
        (Node.Position, Node.Rotation) = (animal.Position, animal.Rotation);
        animal.SetActive(false);
        Game.Player.VisualRoot.SetActive(false);

        // The gestures of the close-up would otherwise also steer the unseen farmer, and draw the stick over it.
        Game.Player.CanMove(false);
        Game.HidePets(this);
        HideObjectsInMiniGame();
        MakeAnimalsFlee();

        Hud.CloseMiniGameButton.Node.SetActive(true);
    }

    protected override void Finish()
    {
        _callTween.Kill();
        _animal?.Node.SetActive(true);
        base.Finish();
        if (IsCompleted)
            _animal?.Celebrate(CelebrationSeconds);

        Game.ShowPets(this);
        ShowObjectsInMiniGame();
        Game.Player.CanMove(true);
        Game.VisualResetPlayerAfterMinigame();
        Poof.Instantiate().Position = Node.Position;
        Node.Destroy();
    }

    /// <summary>Plays one of the animal's sounds, and runs <paramref name="again"/> after a silence.</summary>
    protected void Call(string[] sounds, Action again)
    {
        FarmSoundManager.Instance
            .PlayOnce(Dice.Effects.Pick(sounds), volume: CallVolume, minDelay: 1, alias: _animal?.AnimalScream);
        _callTween = Tween.Delay(Dice.Effects.Range(ShortestSilence, LongestSilence), again).LinkTo(this);
    }

    private void MakeAnimalsFlee()
    {
        List<Collider> near = [];
        Physics.OverlapSphere(Node.Position, FleeRadius, Layers.Animal, near);
        foreach (var collider in near)
            collider.Node.Get<AnimalController>()?.Flee(fromHuman: false);
    }

    private void HideObjectsInMiniGame()
    {
        Physics.OverlapSphere(Node.Position, HideRadius, Layers.CropMove | Layers.GroundProp, _toHide);
        foreach (var collider in _toHide)
            collider.Node.SetActive(false);
        HideSoil();
    }

    // Its ridges would poke through the straw. The cells stay in play, since a worker may be waiting for one.
    private void HideSoil()
    {
        List<Collider> near = [];
        Physics.OverlapSphere(Node.Position, BeddingRadius, Layers.Detection, near);
        foreach (var collider in near)
        {
            if (collider.Node.Get<FieldCell>() is { } cell)
                _hiddenSoil.Add(cell.FieldRoot);
        }

        _hiddenSoil.ForEach(soil => soil.IsEnabled = false);
    }

    private void ShowObjectsInMiniGame()
    {
        foreach (var collider in _toHide)
            collider.IfAlive()?.Node.SetActive(true);
        _hiddenSoil.ForEach(soil => soil.IfAlive()?.IsEnabled = true);
    }
}
