using System.Buffers;

namespace Tillhaven.Engine;

/// <summary>What an emitter does to its node once it and the emitters under it have played out.</summary>
public enum EffectEnding
{
    Stay,
    Deactivate,
    Destroy,
}

/// <summary>Sends out particles in a burst or at a rate. Playing and stopping reach the emitters under it.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component, ILateUpdatable
{
    private const int SmallestStore = 16;

    // Borrowed while particles live, as a scene may hold thousands of emitters and few of them play at once.
    private Particle[] _store = [];
    private int _count;
    private float _playedSeconds;
    private float _owed;
    private bool _isBurstDue;
    private bool _isEndingDue;

    /// <summary>Every emitter that has particles to show.</summary>
    public static Roster<ParticleEmitter> Showing => PerRun<Roster<ParticleEmitter>>.Value;

    public ParticleStyle Style => style;

    /// <summary>Particles per second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles sent out at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How long it plays unless it loops.</summary>
    public float Duration { get; init; }

    /// <summary>Whether it plays until it is stopped.</summary>
    public bool IsLooping { get; init; }

    public bool PlaysOnEnable { get; init; }

    public EffectEnding Ending { get; init; }

    /// <summary>No particle is born while this many live.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Whether it is sending out particles; those already out live on regardless.</summary>
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _store.AsSpan(0, _count);

    private bool IsBusy => IsRunning && (IsPlaying || _count > 0);

    /// <summary>Starts from the beginning, burst included. It sends out nothing while its node is inactive.</summary>
    public void Play() => ForEachUnder(Node, static emitter => emitter.Begin());

    public void Stop() => ForEachUnder(Node, static emitter => emitter.IsPlaying = false);

    /// <summary>Sends out this many particles now, playing or not.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0 || !IsRunning)
            return;

        Reserve(_count + count);
        for (int i = 0; i < count; i++)
            _store[_count++] = Place(style.Spawn(Dice.Effects));
    }

    public void LateUpdate()
    {
        float seconds = Time.Delta;
        if (_count > 0)
            Advance(seconds);
        if (IsPlaying)
            EmitDue(seconds);
        else if (_isEndingDue && !IsBusyUnder(Node))
            End();
    }

    /// <summary>Where a particle's mesh is in the world, for a camera that is turned this way.</summary>
    public Matrix4x4 PoseOf(in Particle particle, Quaternion cameraRotation)
    {
        var (position, velocity, scale) = (particle.Position, particle.Velocity, style.ScaleOf(particle));
        if (style.FollowsEmitter)
        {
            (position, velocity) = (Node.PointToWorld(position), Node.DirectionToWorld(velocity));
            scale *= Node.WorldScale;
        }

        var rotation = style.Facing switch
        {
            ParticleFacing.Camera => cameraRotation * Rotations.Around(Vector3.UnitZ, particle.Angle),
            ParticleFacing.Tumbling => Rotations.Around(particle.SpinAxis, particle.Angle),
            ParticleFacing.Flight => Rotations.LookAlong(velocity),
            _ => Node.Rotation * Rotations.FromYaw(particle.Angle),
        };
        var pose = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        return pose with { Translation = position };
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        (IsPlaying, _isEndingDue) = (false, false);
        ReturnStore();
    }

    private static void ForEachUnder(Node node, Action<ParticleEmitter> act)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
                act(emitter);
        }

        for (int i = 0; i < node.Children.Count; i++)
            ForEachUnder(node.Children[i], act);
    }

    private static bool IsBusyUnder(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter { IsBusy: true })
                return true;
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (IsBusyUnder(node.Children[i]))
                return true;
        }

        return false;
    }

    private void Begin()
    {
        (IsPlaying, _isBurstDue, _playedSeconds) = (true, true, 0);
        _isEndingDue = Ending != EffectEnding.Stay;
    }

    private void End()
    {
        _isEndingDue = false;
        if (Ending == EffectEnding.Destroy)
            Node.Destroy();
        else
            Node.SetActive(false);
    }

    // The burst waits for the end of the frame, so that an effect may be played first and placed after.
    private void EmitDue(float seconds)
    {
        _owed += Rate * seconds + (_isBurstDue ? Burst : 0);
        _isBurstDue = false;
        int due = (int)_owed;
        _owed -= due;
        Emit(due);

        _playedSeconds += seconds;
        IsPlaying = IsLooping || _playedSeconds < Duration;
    }

    private Particle Place(Particle particle) => style.FollowsEmitter ? particle : particle with
    {
        Position = Node.PointToWorld(particle.Position),
        Velocity = Node.DirectionToWorld(particle.Velocity),
    };

    private void Advance(float seconds)
    {
        var fall = -Vector3.UnitY * style.Gravity * seconds;
        if (style.FollowsEmitter)
            fall = Node.DirectionToLocal(fall);

        float kept = MathF.Exp(-style.Drag * seconds);
        int living = 0;
        foreach (ref var particle in _store.AsSpan(0, _count))
        {
            particle.Progress += seconds / particle.Lifetime;
            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += particle.Velocity * seconds;
            if (particle.Progress < 1)
                _store[living++] = particle;
        }

        _count = living;
        if (living == 0)
            ReturnStore();
    }

    private void Reserve(int count)
    {
        if (count <= _store.Length)
            return;

        var larger = ArrayPool<Particle>.Shared.Rent(Math.Max(count, SmallestStore));
        int living = _count;
        Particles.CopyTo(larger);
        ReturnStore();
        (_store, _count) = (larger, living);
        Showing.Add(this);
    }

    private void ReturnStore()
    {
        if (_store.Length == 0)
            return;

        ArrayPool<Particle>.Shared.Return(_store);
        (_store, _count) = ([], 0);
        Showing.Remove(this);
    }
}
