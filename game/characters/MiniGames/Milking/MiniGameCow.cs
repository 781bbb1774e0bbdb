/*
 * Turns downward drags of the pointer into squirts of milk, one teat at a time, until
 * UddersToBeMilked turns are done. Update feeds Pull, which gathers the drag into _ratio and calls
 * Squirt near a full pull. The last squirt of a turn schedules FinishUdder, which moves
 * _currentUdder on and starts the next change of buckets, or completes the game. No pull counts
 * while _changingMilkBucket is set.
 */
namespace Tillhaven.Game;

/// <summary>The game of milking a cow: each teat in turn gives its milk to pulls down the screen.</summary>
public sealed partial class MiniGameCow : AnimalMiniGame, ILateUpdatable
{
    /// <summary>The height that the body springs up to, in the space of the model.</summary>
    public const float StandingHeight = 0.014f;

    private const float SquirtingPull = 0.7f;
    private const float RearmingPull = 0.25f;
    private const float PulledSag = 0.00073f;
    private const float NeighbourSag = 0.00023f;
    private const float Squeeze = 0.1f;
    private const float RecoilSeconds = 0.5f;
    private const float WideBounce = 10;
    private const float SlightBounce = 5;
    private const float SecondsToFinishUdder = 0.1f;
    private const float StandUpSeconds = 0.6f;
    private const float CameraTurnSeconds = 0.75f;

    private static readonly float[] UdderCamAngles = [-75, -120, -235, -290];
    private static readonly string[] Moos = ["Moo0", "Moo1", "Moo2"];
    private static readonly string[] Squirts = ["MilkJet0", "MilkJet1", "MilkJet2", "MilkJet3"];

    /// <summary>
    /// Counts turns and does not wrap; teats and camera angles take it modulo UdderCount, so with
    /// four teats a value of 4 means the first again.
    /// </summary>
    private int _currentUdder;
    private int _squishCounter;
    /// <summary>
    /// Not reset between teats, unlike _squishCounter: with 4 teats of 2 squirts, the third squirt
    /// makes Progress 3 / 8 = 0.375.
    /// </summary>
    private int _progressCounter;
    private float _ratio;
    private float _lastInputY = float.MaxValue;
    private bool _hasSquirted;

    /// <summary>The share of a full pull that an inch of dragging makes.</summary>
    public required float MilkingSpeed { get; init; }

    public int UddersToBeMilked { get; init; } = 4;

    public int nbSquishPerUdder { get; init; } = 2;

    public required ParticleEmitter MilkJet { get; init; }

    /// <summary>The bag that the teats hang from.</summary>
    public required Node UdderRoot { get; init; }

    public required Node CameraFocus { get; init; }

    public required Node BodyRoot { get; init; }

    /// <summary>In the order of their milking.</summary>
    public required Udder[] Udders { get; init; }

    public override string MiniGameSentence => LocalizationManager.Instance.Localize("MiniGameCowMsg");

    public override float Progress => (float)_progressCounter / (nbSquishPerUdder * UddersToBeMilked);

    private int UdderCount => Udders.Length;

    private Udder CurrentUdder => Udders[_currentUdder % UdderCount];

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        // Comes first, as it gives this node the animal's place and heading, which
        // RefreshCameraAngle reads from Node.Forward.
        base.StartMiniGame(owner, activeHUD);
        BodyRoot.TweenLocalZ(StandingHeight, StandUpSeconds).Ease(Ease.OutElastic).LinkTo(this);
        Bounce(WideBounce);

        Rig.Target = CameraFocus;
        Rig.SetCameraPreset(Game.MiniGameCowPreset);
        Rig.SetFreeze(true);
        RefreshCameraAngle();
        // Brings in the first bucket too, and holds back pulls until it arrives, 0.25 + 0.6
        // seconds later.
        ChangeMilkBucket();
        Moo();
    }

    public override void Update()
    {
        base.Update();
        if (!IsOngoing)
            return;

        if (_changingMilkBucket)
        {
            // What the finger does while the buckets change over pulls nothing. A touch that the game has not yet
            // followed still measures from the largest float, so the one that caught the cow is a full pull at once.
            if (_lastInputY < float.MaxValue)
                _lastInputY = Input.Pointer.Y;
            return;
        }

        // A new touch measures from where it lands; otherwise the jump from the last touch would
        // count as a drag.
        if (Input.WasPointerPressed)
            _lastInputY = Input.Pointer.Y;
        if (Input.WasPointerReleased)
            ReleaseUdders();
        // A teat that has given all its squirts takes no more pulls during the short delay before
        // FinishUdder.
        if (Input.IsPointerDown && _squishCounter < nbSquishPerUdder)
            Pull();
        ManageTuto(TutoManager.TutoState.Vertical);
    }

    public void LateUpdate() => LightRoot.Rotation = Rig.YRotation.Rotation;

    private static void SquirtSound() => FarmSoundManager.Instance.Play(Dice.Effects.Pick(Squirts), volume: 0.8f);

    private void Moo() => Call(Moos, Moo);

    private void Pull()
    {
        float inches = (_lastInputY - Input.Pointer.Y) / Screen.DotsPerInch;
        _ratio = Scalars.Clamp01(_ratio + inches * MilkingSpeed);
        _lastInputY = Input.Pointer.Y;

        if (_hasSquirted)
        {
            // After a squirt the finger must go back up until the ratio is below 0.25, or let go,
            // before the teat squirts again. Otherwise a pull held at 0.7 or more would squirt on
            // every frame.
            _hasSquirted = _ratio >= RearmingPull;
            return;
        }

        RefreshUdders(_ratio);
        if (_ratio >= SquirtingPull)
            Squirt();
    }

    private void Squirt()
    {
        _squishCounter++;
        _progressCounter++;
        _hasSquirted = true;
        HideTuto();

        SquirtSound();
        MilkJet.Node.Position = CurrentUdder.UdderVisual.Node.Position;
        MilkJet.Play();
        Game.TriggerHaptics(HapticKind.ImpactMedium);
        // Two squirts a teat fill the bucket to 0.5 and then 1. FinishUdder later resets this
        // counter.
        RefreshCurrentMilkBucket((float)_squishCounter / nbSquishPerUdder);
        Bounce(SlightBounce);

        if (_squishCounter == nbSquishPerUdder)
            Tween.Delay(SecondsToFinishUdder, FinishUdder).LinkTo(this);
    }

    private void FinishUdder()
    {
        if (!IsOngoing)
            return;

        // Must run before the index moves on, while CurrentUdder is still the milked teat.
        // ChangeMilkBucket then springs back the next teat, which leaves this deflation running.
        CurrentUdder.Deflate();
        _squishCounter = 0;
        if (++_currentUdder == UddersToBeMilked)
        {
            IsCompleted = true;
            EndMiniGame();
            return;
        }

        RefreshCameraAngle();
        ChangeMilkBucket();
    }

    private void RefreshCameraAngle()
    {
        float yaw = Node.Forward.Yaw() + UdderCamAngles[_currentUdder % UdderCount];
        Rig.SetYRotation(yaw, CameraTurnSeconds, Ease.InOutQuad);
    }

    private void RefreshUdders(float ratio)
    {
        CurrentUdder.Stop();
        CurrentUdder.Stretch(ratio);
        // A recoil from the last release may still be running, and would overwrite the pose set
        // here.
        UdderRoot.KillTweens();
        UdderRoot.LocalScale = Vector3.One + new Vector3(-Squeeze, Squeeze, -Squeeze) * ratio;
        foreach (var udder in Udders)
        {
            // At a full pull the pulled teat drops from -0.00427 to -0.005, and its neighbours to
            // -0.0045.
            float sag = udder == CurrentUdder ? PulledSag : NeighbourSag;
            udder.Node.KillTweens();
            udder.Node.LocalPosition = udder.Node.LocalPosition.WithY(Udder.RestHeight - sag * ratio);
        }
    }

    private void ReleaseUdders()
    {
        // Starts from the stretch reached so far, so it must run before the ratio is cleared.
        CurrentUdder.SpringBack(_ratio);
        (_ratio, _hasSquirted) = (0, false);
        UdderRoot.TweenScale(1, RecoilSeconds).Ease(Ease.OutElastic).LinkTo(this);
        foreach (var udder in Udders)
            udder.Node.TweenLocalY(Udder.RestHeight, RecoilSeconds).Ease(Ease.OutElastic).LinkTo(this);
        Bounce(WideBounce, except: CurrentUdder);
    }

    private void Bounce(float intensity, Udder? except = null)
    {
        foreach (var udder in Udders)
        {
            if (udder != except)
                udder.Bounce(intensity);
        }
    }
}
