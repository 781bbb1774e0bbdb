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
    private AnimalController? _animal;
    private Tween _callTween;

    /// <summary>Carries the light of the close-up.</summary>
    public required Node LightRoot { get; init; }

    /// <summary>A puff that covers the change from the close-up back to the animal.</summary>
    public required Template Poof { get; init; }

    /// <summary>The sounds that the animal makes now and then.</summary>
    protected abstract string[] Calls { get; }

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
        Game.HidePets(this);
        HideObjectsInMiniGame();
        MakeAnimalsFlee();

        Call();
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
        Game.VisualResetPlayerAfterMinigame();
        Poof.Instantiate().Position = Node.Position;
        Node.Destroy();
    }

    private void Call()
    {
        FarmSoundManager.Instance
            .PlayOnce(Dice.Effects.Pick(Calls), volume: CallVolume, minDelay: 1, alias: _animal?.AnimalScream);
        _callTween = Tween.Delay(Dice.Effects.Range(ShortestSilence, LongestSilence), Call).LinkTo(this);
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
    }

    private void ShowObjectsInMiniGame()
    {
        foreach (var collider in _toHide)
            collider.IfAlive()?.Node.SetActive(true);
    }
}
