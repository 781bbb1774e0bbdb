namespace Tillhaven.Engine;

/// <summary>
/// Plays an <see cref="AnimationSet"/> on the nodes under it, between the updates and the late updates. Layer 0 has
/// full weight; the others start at none and override only what their clips key. Disabling it holds the pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimationSet _set;
    private readonly Playback[] _layers;
    private readonly Dictionary<string, float> _parameters = [];
    private readonly HashSet<string> _triggers = [];
    private AnimatedPose? _pose;
    private float? _pendingEase;

    public Animator(AnimationSet set)
    {
        _set = set;
        _layers = new Playback[set.FirstStates.Length];
        Reset();
    }

    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays on while game time stands, as the interface does.</summary>
    public bool IsUnscaled { get; init; }

    private static Roster<Animator> Running => PerRun<Roster<Animator>>.Value;

    /// <summary>Starts a state, on the layer that it belongs to, from a normalised time.</summary>
    public void Play(string state, float from = 0) => Enter(_set[state], from, _set.Easing);

    /// <summary>Fades to a state over this share of the present state's length.</summary>
    public void CrossFade(string state, float share) =>
        CrossFadeSeconds(state, share / _layers[_set[state].Layer].Clips.Rate);

    /// <summary>Fades to a state. A loop that is already playing just goes on.</summary>
    public void CrossFadeSeconds(string state, float seconds)
    {
        var next = _set[state];
        if (next != _layers[next.Layer].State || !next.Clips[0].Clip.IsLooping)
            Enter(next, 0, seconds);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        if (_layers[layer].Weight == weight)
            return;

        _layers[layer].Weight = weight;
        Ease(_set.Easing);
    }

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    /// <summary>Sets a trigger, which stays set until a state that listens for it is playing.</summary>
    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    /// <summary>Goes back to the first states, the first weights and the default parameters.</summary>
    public void Reset()
    {
        _triggers.Clear();
        _parameters.Clear();
        foreach (var (parameter, value) in _set.Defaults)
            _parameters[parameter] = value;

        foreach (var state in _set.FirstStates)
        {
            _layers[state.Layer].Weight = state.Layer == 0 ? 1 : 0;
            Enter(state, 0, _set.Easing);
        }
    }

    /// <summary>Resets, puts the nodes at rest and looks for them afresh: for when the model has changed.</summary>
    public void Rebind()
    {
        _pose?.Clear();
        _pose?.EndEase();
        _pose?.Show(0);
        _pose = null;
        Reset();
    }

    /// <summary>Poses the nodes at once and with no easing, whether or not the animator is running.</summary>
    public void Snap()
    {
        _pendingEase = null;
        foreach (ref var layer in _layers.AsSpan())
            layer.Blend = BlendTarget(layer.State);

        var pose = WorkOutPose();
        pose.EndEase();
        pose.Show(0);
    }

    internal static void StepAll()
    {
        foreach (var animator in Running)
            Guard.Run(static animator => animator.Step(), animator);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private void Step()
    {
        if (_pose == null)
            Snap();

        if (_pendingEase is { } seconds)
            WorkOutPose().BeginEase(seconds);
        _pendingEase = null;

        float elapsed = IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        foreach (ref var layer in _layers.AsSpan())
            Advance(ref layer, elapsed);
        WorkOutPose().Show(elapsed);

        // Events and transitions come last: they may change the state, which the next step then eases into.
        foreach (var layer in _layers)
            Conclude(layer);
    }

    private void Advance(ref Playback layer, float elapsed)
    {
        var state = layer.State;
        float speed = Speed * (state.SpeedParameter == null ? 1 : GetFloat(state.SpeedParameter));
        layer.Blend = Scalars.MoveTowards(layer.Blend, BlendTarget(state), state.BlendRate * elapsed);

        // Whole laps are dropped, or a loop left running for hours would lose its precision.
        layer.TimeBefore = layer.Clips.Leading.IsLooping ? Scalars.Repeat(layer.Time, 1) : layer.Time;
        layer.Time = layer.TimeBefore + elapsed * speed * layer.Clips.Rate;
    }

    private void Conclude(Playback layer)
    {
        if (layer.Weight > 0)
            layer.Clips.Leading.RaiseEvents(layer.TimeBefore, layer.Time, Node);
        if (_layers[layer.State.Layer].State != layer.State)
            return;

        if ((TakeTrigger(layer.State) ?? (layer.Time > 1 ? layer.State.Next : null)) is { } next)
            Play(next);
    }

    private string? TakeTrigger(AnimationState state)
    {
        foreach (var (trigger, next) in state.Triggers)
        {
            if (_triggers.Remove(trigger))
                return next;
        }

        return null;
    }

    private void Enter(AnimationState state, float from, float easeSeconds)
    {
        ref var layer = ref _layers[state.Layer];
        layer = layer with { State = state, Time = from, TimeBefore = from, Blend = BlendTarget(state) };
        Ease(easeSeconds);
    }

    private void Ease(float seconds) => _pendingEase = Math.Max(seconds, _pendingEase ?? 0);

    private float BlendTarget(AnimationState state) => state.BlendParameter is { } name ? GetFloat(name) : 0;

    private AnimatedPose WorkOutPose()
    {
        _pose ??= new AnimatedPose(_set, Node);
        _pose.Clear();
        foreach (var layer in _layers)
        {
            if (layer.Weight > 0)
                _pose.Overlay(layer.Clips, layer.Time, layer.Weight);
        }

        return _pose;
    }

    private record struct Playback(AnimationState State, float Weight, float Time, float TimeBefore, float Blend)
    {
        public readonly ClipBlend Clips => State.BlendAt(Blend);
    }
}
