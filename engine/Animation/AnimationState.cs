namespace Tillhaven.Engine;

/// <summary>What a layer of an <see cref="Animator"/> can play: a clip, or clips blended on a parameter.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, AnimationClip clip) => (Name, Clips) = (name, [(0, clip)]);

    /// <summary>Blends the two clips whose marks, given in rising order, lie either side of the parameter.</summary>
    public AnimationState(string name, string blendParameter, params (float Mark, AnimationClip Clip)[] clips) =>
        (Name, BlendParameter, Clips) = (name, blendParameter, clips);

    public string Name { get; }

    public int Layer { get; init; }

    /// <summary>The most that the blend moves in a second, however its parameter jumps.</summary>
    public float BlendRate { get; init; } = float.MaxValue;

    /// <summary>A parameter that multiplies the playing speed.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The state that follows once this one has played through.</summary>
    public string? Next { get; init; }

    /// <summary>The state that each trigger leads to from this one.</summary>
    public Dictionary<string, string> Triggers { get; } = [];

    internal string? BlendParameter { get; }

    internal (float Mark, AnimationClip Clip)[] Clips { get; }

    internal ClipBlend BlendAt(float value)
    {
        int upper = 0;
        while (upper < Clips.Length - 1 && Clips[upper].Mark < value)
            upper++;

        var (low, high) = (Clips[Math.Max(0, upper - 1)], Clips[upper]);
        return new ClipBlend(low.Clip, high.Clip, Scalars.InverseLerp(low.Mark, high.Mark, value));
    }
}

/// <summary>Two clips that play in step, and the second one's share of the pose.</summary>
internal readonly record struct ClipBlend(AnimationClip First, AnimationClip Second, float Share)
{
    /// <summary>Lengths played in a second. Rates are blended, lest a long idle drag a quick walk.</summary>
    public float Rate => float.Lerp(1 / First.Seconds, 1 / Second.Seconds, Share);

    public AnimationClip Leading => Share < 0.5f ? First : Second;
}
