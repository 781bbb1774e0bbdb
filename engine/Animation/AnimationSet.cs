namespace Tillhaven.Engine;

/// <summary>
/// The states of one kind of model, shared by all its animators. Each layer starts in the first state given for it.
/// </summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationState> _states;
    private readonly Dictionary<AnimationClip, int[]> _slots = [];

    public AnimationSet(params AnimationState[] states)
    {
        _states = states.ToDictionary(state => state.Name);
        FirstStates = [.. states.DistinctBy(state => state.Layer).OrderBy(state => state.Layer)];
        if (FirstStates.Length == 0 || FirstStates[^1].Layer != FirstStates.Length - 1)
            throw new ArgumentException("Every layer from 0 up needs a state.", nameof(states));

        var followers = states.SelectMany(state => state.Triggers.Values.Append(state.Next ?? state.Name));
        if (followers.FirstOrDefault(name => !_states.ContainsKey(name)) is { } missing)
            throw new ArgumentException($"A state leads to \"{missing}\", which is not in the set.", nameof(states));

        var clips = states.SelectMany(state => state.Clips, (_, entry) => entry.Clip).ToList();
        Targets = [.. clips.SelectMany(clip => clip.Tracks, (_, track) => track.Target).Distinct()];
        foreach (var clip in clips)
            _slots[clip] = [.. clip.Tracks.Select(track => Array.IndexOf(Targets, track.Target))];
    }

    /// <summary>The parameters that start at something other than 0.</summary>
    public Dictionary<string, float> Defaults { get; } = [];

    /// <summary>The seconds over which any cut is eased: a plain play, a change of weight, a trigger.</summary>
    public float Easing { get; init; }

    public IEnumerable<AnimationState> States => _states.Values;

    internal AnimationState[] FirstStates { get; }

    /// <summary>Everything that any clip keys. A pose is one value for each.</summary>
    internal TrackTarget[] Targets { get; }

    public AnimationState this[string name] =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no state \"{name}\".", nameof(name));

    /// <summary>For each track of the clip, its place among the <see cref="Targets"/>.</summary>
    internal int[] SlotsOf(AnimationClip clip) => _slots[clip];
}
