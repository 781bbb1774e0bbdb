namespace Tillhaven.Game;

/// <summary>One fish of the fishing game. It wanders about its box until it is hooked, and then fights.</summary>
public sealed class Fish : Component, IUpdatable
{
    public const string RareName = "RareFish";

    private const int Octaves = 3;
    private const float LargestSeed = 1000;
    private const float BiteSeconds = 1;
    private const float TurnSpeed = 420;
    private const float HookedAnimSpeed = 3;
    private const float JoltSeconds = 0.25f;
    private const float TugSwell = 1.15f;
    private const float FightSwell = 1.45f;
    private const int TugBubbles = 3;
    private const int FightBubbles = 18;
    private const float LeastSquaredMove = 1e-10f;

    /// <summary>The noise seldom strays far from zero, and would leave the fish in a huddle.</summary>
    private static readonly Vector3 Roaming = new(1.8f, 1.4f, 1.8f);

    private static readonly Vector3 SeedOffsets = new(0, 10, 25);
    private static readonly Vector3 FreePace = new(1, 0.25f, 1);
    private static readonly Vector3 HookedPace = new(5, 2, 5);
    private static readonly Vector3 HookedAmplitude = new(4, 0.8f, 4);

    private Bounds _bounds;
    private float _seed;
    private Node? _hook;
    private float _hookRatio;

    public required CropData Data { get; init; }

    /// <summary>The bubbles of its struggle.</summary>
    public required ParticleEmitter System { get; init; }

    /// <summary>Its mouth, where the line ends.</summary>
    public required Node HookHook { get; init; }

    public required Animator Animator { get; init; }

    public float Speed { get; init; } = 0.25f;

    /// <summary>Hauled above this height, it hangs straight from the line.</summary>
    public float SurfacingHeight { get; init; } = -1;

    /// <summary>From 0 to 1. The tighter the line, the less room it has to thrash about.</summary>
    public float LineTension { get; set; }

    public bool IsCaugth { get; private set; }

    public bool IsRare => Data.TrackingName == RareName;

    private float SwimTime => (float)(Time.Elapsed * Speed);

    private Vector3 FreePoint => Vector3.Clamp(
        _bounds.Center + Wander(FreePace * SwimTime) * _bounds.Size * Roaming, _bounds.Min, _bounds.Max);

    public void Init(Bounds bounds)
    {
        (_bounds, _seed) = (bounds, Dice.Range(0, LargestSeed));
        Node.Position = FreePoint;
    }

    public void Hook(Node hook)
    {
        (_hook, Animator.Speed) = (hook, HookedAnimSpeed);
        System.Play();
        Tween.Value(0, 1, BiteSeconds, ratio => _hookRatio = ratio)
            .OnComplete(static () => GameController.Instance.TriggerHaptics(HapticKind.ImpactMedium))
            .LinkTo(this);
    }

    /// <summary>Shows that it felt a tug on the line, and whether it fought back.</summary>
    public void Jolt(bool fightsBack)
    {
        System.Emit(fightsBack ? FightBubbles : TugBubbles);
        Animator.Node.KillTweens();
        Animator.Node.TweenScale(1, JoltSeconds).From(new Vector3(fightsBack ? FightSwell : TugSwell));
    }

    /// <summary>Takes it off the hook. It no longer moves by itself.</summary>
    public void Land()
    {
        (IsCaugth, _hook) = (true, null);
        System.Stop();
    }

    public Vector3 GetHookVisualPos() =>
        Vector3.Lerp(_hook?.Position ?? HookHook.Position, HookHook.Position, _hookRatio);

    public void Update()
    {
        if (IsCaugth)
            return;

        var position = FreePoint;
        if (_hook != null)
        {
            var thrash = Wander(HookedPace * SwimTime) * HookedAmplitude * (1 - LineTension);
            position = Vector3.Lerp(position, _hook.Position + thrash, _hookRatio);
        }

        var heading = _hook != null && position.Y > SurfacingHeight ? Vector3.UnitY : position - Node.Position;
        if (heading.LengthSquared() >= LeastSquaredMove)
        {
            var facing = Rotations.LookAlong(Vector3.Normalize(heading));
            Node.Rotation = Rotations.RotateTowards(Node.Rotation, facing, TurnSpeed * Time.Delta);
        }

        Node.Position = position;
    }

    private static float Fbm(float time, float seed) => Perlin.Layered(time, seed, Octaves);

    private Vector3 Wander(Vector3 times)
    {
        var seeds = SeedOffsets + new Vector3(_seed);
        return new Vector3(Fbm(times.X, seeds.X), Fbm(times.Y, seeds.Y), Fbm(times.Z, seeds.Z));
    }
}
