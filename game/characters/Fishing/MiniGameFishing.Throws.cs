namespace Tillhaven.Game;

// One throw after another: the cast, the bite, the duel, the catch, and the offer of another go.
public sealed partial class MiniGameFishing
{
    private const float SCHOOL_DEPTH = 2.5f;
    private const float HookDepth = 5;
    private const float WindUpSeconds = 1;
    private const float DropSteepness = 7.5f;
    private const float NibbleSeconds = 1;
    private const float StrikeSeconds = 0.5f;
    private const float HintPatience = 3;
    private const float FishShareOfTension = 0.8f;
    private const float ReelFadesPerSecond = 4;
    private const float LeapSeconds = 1.5f;
    private const float LeapHeight = 3;
    private const float LeapSpin = 850;
    private const float BelowHand = 0.2f;
    private const float ShowOffSeconds = 1;
    private const float StowSeconds = 0.5f;
    private const float StowedScale = 0.05f;

    /// <summary>In inches a second, each second.</summary>
    private const float FlickAcceleration = 700;

    private static readonly Vector3 SchoolExtents = new(1.625f, SCHOOL_DEPTH, 1.625f);

    /// <summary>The chance that a rare fish takes the bait, by the number of fish caught so far.</summary>
    private static readonly float[] BigFishChanceToLoot = [0, 0.25f, 0.3f, 0.5f, 0.75f, 1];

    private readonly List<Fish> _fishes = [];
    private Fish? _caughtFish;
    private Fish? _inHandFish;
    private int _nbTries;
    private bool _inThrowing;
    private bool _readyToFish;
    private Vector2 _prevMousePos;
    private Vector2 _prevMoveSpeed;

    /// <summary>The kinds of fish, as <see cref="GameController.FishIndex"/> numbers them.</summary>
    public required IReadOnlyList<Template<Fish>> FishTemplates { get; init; }

    /// <summary>The unseen point that the line and a hooked fish follow.</summary>
    public required Node Hook { get; init; }

    public required FishingTackle Tackle { get; init; }

    public required ParticleEmitter FishSplash { get; init; }

    public required FishDuel Duel { get; init; }

    /// <summary>The seconds that the bait flies, and again that it sinks.</summary>
    public float ThrowingDuration { get; init; } = 4;

    public bool HasBite => _caughtFish != null;

    private Vector3 HookStartPos => CurrentSpot.Position - Vector3.UnitY * HookDepth;

    public override void Update()
    {
        if (!IsOngoing)
            return;

        if (_ready && !_inThrowing)
        {
            ThrowBait();
            ActiveHUD();
        }

        if (_caughtFish is { } fish)
        {
            ManageTuto(TutoManager.TutoState.TapTap, HintPatience);
            HaulUp(fish);
            if (Duel.IsWon)
                OnFishHauledUp(fish);
        }

        if (_readyToFish)
            Tackle.RefreshFishingLine(Skin.RodTip, _caughtFish?.GetHookVisualPos() ?? Hook.Position);
        base.Update();
    }

    private void SpawnFishes()
    {
        var bounds = Bounds.Around(CurrentSpot.Position - Vector3.UnitY * SCHOOL_DEPTH, SchoolExtents);
        foreach (int kind in Game.FishIndex)
        {
            var fish = FishTemplates[kind].Instantiate(SceneRoot);
            fish.Init(bounds);
            _fishes.Add(fish);
        }
    }

    private void ThrowBait()
    {
        _inThrowing = true;
        _inHandFish.IfAlive()?.Node.Destroy();
        Hud.MiniGameProgressBar.SetActive(true);
        Skin.FishingRod.SetActive(true);
        Player.SetAnimState(HumanController.AnimState.Fishing, force: true);
        Hook.Position = Skin.RodTip.Position;
        Own(Tween.Value(0, 1, ThrowingDuration, FlyBait).After(WindUpSeconds).OnStart(Tackle.Bait).OnComplete(Sink));
    }

    /// <summary>A flat flight that drops at the end.</summary>
    private void FlyBait(float progress)
    {
        Vector3 tip = Skin.RodTip.Position, landing = CurrentSpot.Position;
        float height = float.Lerp(tip.Y, landing.Y, MathF.Pow(progress, DropSteepness));
        bool wasDry = Hook.Position.Y >= Tackle.WaterLevel;
        Hook.Position = Vector3.Lerp(tip, landing, progress).WithY(height);
        if (wasDry && height < Tackle.WaterLevel)
            Tackle.Splash(Hook.Position);
        Tackle.RefreshThrowingLine(tip, Hook.Position, progress);
    }

    private void Sink()
    {
        (_readyToFish, Tackle.Tension) = (true, 1);
        TweenTension(0, ThrowingDuration);
        Own(Hook.TweenY(HookStartPos.Y, ThrowingDuration).OnComplete(CallFish));
    }

    private void TweenTension(float end, float seconds) =>
        Own(Tween.Value(Tackle.Tension, end, seconds, tension => Tackle.Tension = tension));

    /// <summary>The nearest fish that is willing bites. When none is, the nearest of all does.</summary>
    private void CallFish()
    {
        var byDistance = _fishes.OrderBy(fish => Vector3.DistanceSquared(fish.Node.Position, Hook.Position)).ToList();
        _caughtFish = byDistance.Find(fish => !fish.IsRare || Dice.Value <= BigFishChanceToLoot[_nbTries])
            ?? byDistance[0];
        _caughtFish.Hook(Hook);
        Later(NibbleSeconds, () => Tackle.WormVisual.SetActive(false));
        TweenTension(1, StrikeSeconds);
    }

    private void HaulUp(Fish fish)
    {
        bool isFlick = MeasurePointerAcceleration() >= FlickAcceleration;
        if (isFlick || Input.WasPointerPressed || Input.WasPointerReleased)
            Tug(fish);

        Duel.Step(Time.Delta);
        fish.LineTension = FishShareOfTension * Duel.LineTension;
        Tackle.ShowStrain(Duel.LineTension);
        Hook.Position = Vector3.Lerp(HookStartPos, Skin.RodTip.Position.WithY(Tackle.WaterLevel), Duel.Ratio);
        Skin.Animator.SetTrigger(HumanAnimation.Duel);

        float loudness = Duel.IsTaut && Game.Save.SoundActive ? 1 : 0;
        if (_fishingReelAudio is { } reel)
            reel.Volume = Scalars.MoveTowards(reel.Volume, loudness, ReelFadesPerSecond * Time.Delta);
    }

    private float MeasurePointerAcceleration()
    {
        if (!Input.IsPointerDown || Time.Delta <= 0)
            return 0;

        // A touch lands at rest: the jump from where the last one ended is no flick, and the press counts already.
        if (Input.WasPointerPressed)
            (_prevMousePos, _prevMoveSpeed) = (Input.Pointer, Vector2.Zero);

        var speed = (Input.Pointer - _prevMousePos) / (Time.Delta * Screen.DotsPerInch);
        float acceleration = Vector2.Distance(speed, _prevMoveSpeed) / Time.Delta;
        (_prevMousePos, _prevMoveSpeed) = (Input.Pointer, speed);
        return acceleration;
    }

    private void Tug(Fish fish)
    {
        HideTuto();
        bool fightsBack = Duel.Tug(Dice.Value);
        Game.TriggerHaptics(fightsBack ? HapticKind.ImpactMedium : HapticKind.SelectionChange);
        fish.Jolt(fightsBack);
    }

    private void OnFishHauledUp(Fish fish)
    {
        FishSplash.Node.Position = fish.Node.Position;
        FishSplash.Play();
        Sounds.Play("Sploosh");
        _fishingReelAudio?.Volume = 0;
        Game.TriggerHaptics(HapticKind.Success);

        fish.Land();
        _fishes.Remove(fish);
        _nbTries++;
        (_caughtFish, _inHandFish, _readyToFish) = (null, fish, false);
        Track($"Catch:{fish.Data.TrackingName}");

        // Fish may have cost a video each, and the offer of the next throw may wait for ever: a game that is killed
        // meanwhile keeps them. The school then stays away as long as after the end, or a relaunch would bring it
        // back at once for a fish that costs no video. The end stamps the time again.
        _catch.Add(LandedFish.Promise(fish.Data));
        GameController.GameSave.LastFishingDT = Clock.Now;
        Game.SaveInPassing();

        Tackle.PutAway();
        Hud.MiniGameProgressBar.SetActive(false);
        Hud.MinigameText.SetLocText($"Caught{fish.Data.cropName}");
        Skin.Animator.SetTrigger(HumanAnimation.Catch);
        Leap(fish.Node);
    }

    private void Leap(Node fish)
    {
        var start = fish.Position;
        float sideOn = Node.Angles.Y;
        Own(Tween.Value(0, 1, LeapSeconds, Fly).OnComplete(() => Stow(fish)));

        void Fly(float progress)
        {
            var hand = Skin.LeftHand.Position - Vector3.UnitY * BelowHand;
            fish.Position = Vector3.Lerp(start, hand, progress) + Vector3.UnitY * LeapHeight * float.SinPi(progress);
            fish.Rotation = Rotations.FromAngles(LeapSpin * progress, sideOn, 0);
        }
    }

    private void Stow(Node fish)
    {
        Game.TriggerHaptics(HapticKind.ImpactMedium);
        fish.SetParent(Skin.LeftHand);
        Skin.Animator.Play(HumanAnimation.Store);
        fish.TweenScale(StowedScale, StowSeconds).After(ShowOffSeconds).OnComplete(() => fish.SetActive(false));
        Later(ShowOffSeconds, TryToProposeNewThrow);
    }

    private void TryToProposeNewThrow()
    {
        if (_fishes.Count > 0)
            ProposeNewThrow();
        else
            EndMiniGame();
    }

    private void ProposeNewThrow()
    {
        Hud.CloseMiniGameButton.Node.SetActive(true);
        Hud.TryProposeFishAgain(Spot, Reset);
    }

    private void Reset()
    {
        Hud.MiniGameButtonsRoot.SetActive(false);
        Hud.CloseMiniGameButton.Node.SetActive(false);
        Duel.Reset();
        _inThrowing = false;
    }
}
