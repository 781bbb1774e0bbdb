namespace Tillhaven.Game;

/// <summary>Turns rubbing into shorn wool, flying tufts and the clipper's buzz, while the camera circles.</summary>
public sealed class SheepWoolCutter : Component, IUpdatable
{
    private const float Reach = 100;
    private const float StrokeInterval = 0.033f;
    private const float BrushRadius = 0.0055f;
    private const float BrushIntensity = 0.15f;
    private const float NearlyBare = 0.8f;
    private const float TidyingIntensity = 0.01f;
    private const float HapticInterval = 0.1f;
    private const float VolumeRise = 6;
    private const float VolumeFall = 8;

    private const float CameraDistance = 2.5f;
    private const float CameraHeight = 0.64f;
    private const float ZoomSeconds = 1.5f;
    private const float WarmUpSeconds = 2;
    private const float OrbitSpeed = -20;
    private const float LowestPitch = 15;
    private const float HighestPitch = 45;
    private const float PitchSpeed = 90;

    /// <summary>In radians a second: the camera rises and dips once in about twelve seconds.</summary>
    private const double PitchSwayRate = 0.5;

    // The sheep shifts its stance now and then, the first time soon after the start.
    private const float SoonestFirstShift = 2;
    private const float LatestFirstShift = 3;
    private const float ShortestStance = 3;
    private const float LongestStance = 10;

    private SoundSource? _sheepClipperAudio;
    private float _sheepClipperVolume;
    private float _camMove;
    private double _lastPaint = double.MinValue;
    private double _delayHaptics;

    /// <summary>The wool, whose collider is on the mini-games' layer.</summary>
    public required Paintable Paintable { get; init; }

    /// <summary>On the close-up sheep, which the camera circles.</summary>
    public required Animator SheepAnimator { get; init; }

    /// <summary>The flying wool. The first is moved to the clipper, and carries the others.</summary>
    public required ParticleEmitter[] Systems { get; init; }

    /// <summary>The particles a second that each effect sends out for a unit of wool cut in a stroke.</summary>
    public required float[] maxRates { get; init; }

    /// <summary>The least wool that a stroke must cut for any to fly.</summary>
    public float FXThreshold { get; init; } = 0.3f;

    /// <summary>The share of the wool that is shorn.</summary>
    public float Progress { get; private set; }

    private static CameraRig Rig => CameraRig.Instance;

    private bool CanAudioShave => _camMove >= 1;

    public void Init()
    {
        Paintable.Init();
        Progress = 0;
        _sheepClipperAudio = FarmSoundManager.Instance.Play("SheepClipper", volume: 0);

        Rig.Target = SheepAnimator.Node;
        Rig.SetDistance(CameraDistance, ZoomSeconds, Ease.InOutQuad);
        Rig.SetHeight(CameraHeight, ZoomSeconds, Ease.InOutQuad);
        Rig.SetFreeze(true);
        Tween.Value(0, 1, WarmUpSeconds, strength => _camMove = strength).LinkTo(this);
        Tween.Delay(Dice.Effects.Range(SoonestFirstShift, LatestFirstShift), SheepMove).LinkTo(this);
    }

    public void Update()
    {
        var ray = Rig.Camera.ScreenToRay(Input.Pointer);
        if (Input.IsPointerDown && Physics.Raycast(ray, Reach, Layers.MiniGame, out var hit))
            Cut(hit);
        else
            SetParticleEmissionValue(0);

        Buzz();
        Orbit();
    }

    protected override void OnDisable() => StopAudio();

    private void Cut(in Hit hit)
    {
        if (Time.Elapsed - _lastPaint <= StrokeInterval)
            return;

        _lastPaint = Time.Elapsed;
        SpawnWoolFXs(Paintable.Paint(hit.Point, BrushRadius, Color.White, BrushIntensity), hit);
        Progress = Paintable.Completion;
        if (Progress > NearlyBare)
            Paintable.Fill(Color.White, TidyingIntensity);
    }

    private void SpawnWoolFXs(float ratio, in Hit hit)
    {
        SetParticleEmissionValue(ratio < FXThreshold ? 0 : ratio);
        if (ratio < FXThreshold)
            return;

        (Systems[0].Node.Position, Systems[0].Node.Rotation) = (hit.Point, Rotations.LookAlong(hit.Normal));
        if (Time.Elapsed < _delayHaptics)
            return;

        _delayHaptics = Time.Elapsed + HapticInterval;
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
    }

    private void SetParticleEmissionValue(float ratio)
    {
        for (int i = 0; i < Systems.Length; i++)
            Systems[i].Rate = maxRates[i] * ratio;
    }

    private void Buzz()
    {
        float change = !Input.IsPointerDown ? -VolumeFall : CanAudioShave ? VolumeRise : 0;
        _sheepClipperVolume = Scalars.Clamp01(_sheepClipperVolume + change * Time.Delta);
        _sheepClipperAudio?.Volume = _sheepClipperVolume;
    }

    private void StopAudio() => _sheepClipperAudio.IfAlive()?.Stop();

    private void Orbit()
    {
        float rise = (float)(Math.Sin(Time.Elapsed * PitchSwayRate) + 1) / 2;
        Rig.MoveYRotation(OrbitSpeed * _camMove, angularSpeed: 0, relative: true);
        Rig.MoveXRotation(float.Lerp(LowestPitch, HighestPitch, rise), PitchSpeed, relative: false);
    }

    private void SheepMove()
    {
        SheepAnimator.FadeTo(Dice.Effects.Next(2) == 0 ? AnimalAnimation.IdleB : AnimalAnimation.IdleC);
        Tween.Delay(Dice.Effects.Range(ShortestStance, LongestStance), SheepMove).LinkTo(this);
    }
}
