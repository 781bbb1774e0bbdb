namespace Tillhaven.Game;

// The tree's side of its mini-game: the wobble, the falling fruit, and gathering it at the end.
public sealed partial class Tree
{
    private const float TIME_BETWEEN_SHAKES_SOUNDS = 1;
    private const float InchesToFirstFruit = 2.5f;
    private const float InchesBetweenFruits = 2;
    private const float TrunkForce = 10;
    private const float FruitForce = -30;
    private const float WobbleSeconds = 2;
    private const int WobbleVibrato = 11;
    private const float SettleSeconds = 0.2f;
    private const float SecondsBetweenPickups = 0.07f;

    private static readonly string[] ShakeSounds = ["TreeShake0", "TreeShake1", "TreeShake2"];

    private readonly List<Drop> _droppedFruits = [];
    private MiniGame? _minigameInstance;
    private Vector3 _shakeDirection = Vector3.UnitX;
    private float _inchesToNextFruit = InchesToFirstFruit;
    private float _timeBetweenShakesTimer;
    private bool _isShaking;

    /// <summary>The part that wobbles.</summary>
    public required Node TreeRoot { get; init; }

    /// <summary>Carries that part, and leans with the pointer.</summary>
    public required Node SwayRoot { get; init; }

    public required Template<MiniGame> MiniGame { get; init; }

    /// <summary>How many degrees each swing of the wobble may stray from straight back.</summary>
    public required float ShakeRandomness { get; init; }

    /// <summary>Whether a falling fruit turns upright.</summary>
    public bool ResetFruitRotWhenDrop { get; init; }

    /// <summary>Whether a fruit bounces any way, and not straight out from the middle of the parcel.</summary>
    public bool RandomBounceDirection { get; init; }

    public bool MiniGameOngoing { get; set; }

    public void StartMiniGame()
    {
        _minigameInstance = MiniGame.Instantiate();
        _minigameInstance.StartMiniGame(this, activeHUD: true);
    }

    /// <summary>One frame of shaking.</summary>
    /// <param name="move">The speed of the finger, in inches a second.</param>
    public void Shake(float move)
    {
        Rustle();
        _inchesToNextFruit -= Time.Delta * move;
        if (_inchesToNextFruit < 0)
            ShakeOneLoose();

        if (CurrentFruitNumber == 0)
        {
            StopShake();
            Reset();
        }
        else if (!_isShaking)
        {
            _isShaking = true;
            ShakeLoop(TreeRoot, TrunkForce);
            foreach (var place in Places)
                ShakeLoop(place.Model, FruitForce);
        }
    }

    public void StopShake()
    {
        if (!_isShaking)
            return;

        _isShaking = false;
        TreeRoot.KillTweens();
        TreeRoot.TweenLocalRotation(Quaternion.Identity, SettleSeconds);
        foreach (var place in Places)
        {
            place.Slot.KillTweens();
            place.Model.KillTweens();
            place.Model.TweenLocalRotation(place.Rot, SettleSeconds);
            place.Model.TweenLocalPosition(place.Pos, SettleSeconds);
        }
    }

    /// <summary>Starts to refill from what is left, saves, and gathers what has fallen.</summary>
    public void OnMiniGameCompleted()
    {
        StartRefilling();
        GameController.Instance.SaveInPassing();
        GatherFallen();
    }

    /// <summary>
    /// Refills from what is left, with the fallen fruit promised to the inventory. Until now a quit put that fruit
    /// back on the tree. From here the save counts it in the inventory instead, and the next write holds it beside
    /// the emptier tree, so that it is neither lost nor had twice.
    /// </summary>
    private void StartRefilling()
    {
        FruitsRatio = Fillratio;
        UpdateSave();
        _droppedFruits.ForEach(fruit => fruit.IsPromised = true);
        GameController.Instance.PromiseCrops(Data, _droppedFruits.Count);
    }

    private void GatherFallen()
    {
        ToolBox.Instance.HideTools();
        foreach (var (order, fruit) in _droppedFruits.Index())
            fruit.Collect(order * SecondsBetweenPickups, 1);
        _droppedFruits.Clear();
    }

    private void Rustle()
    {
        if (_timeBetweenShakesTimer > 0)
            return;

        _timeBetweenShakesTimer = TIME_BETWEEN_SHAKES_SOUNDS;
        FarmSoundManager.Instance.Play(Dice.Effects.Pick(ShakeSounds), instance: true, volume: 0.5f);
    }

    private void ShakeOneLoose()
    {
        _shakeDirection = Dice.Effects.InsideUnitSphere().WithY(0).Normalized();
        GameController.Instance.TriggerHaptics(HapticKind.ImpactLight);
        if (CurrentFruitNumber > 0)
            DropLastFruit();
        _inchesToNextFruit = InchesBetweenFruits;
        _minigameInstance?.HideTuto();
    }

    private void ShakeLoop(Node part, float force)
    {
        part.KillTweens();
        part.TweenShakeRotation(_shakeDirection * force, WobbleSeconds, WobbleVibrato, ShakeRandomness, fade: false)
            .OnComplete(() => ShakeLoop(part, force));
    }

    private void DropLastFruit()
    {
        var model = HideFruit().Model;
        var fruit = Data.Drop.Instantiate(model.Position, model.Rotation, Parcel.Node);
        fruit.Init(Data, bonusDrop: false);
        _droppedFruits.Add(fruit);
        FruitFall.Start(fruit.Node, RandomBounceDirection, ResetFruitRotWhenDrop);
        UpdateSave();
    }
}
