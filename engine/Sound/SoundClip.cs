namespace Tillhaven.Engine;

/// <summary>
/// A mono sound. Its length is known at once; its samples are made only if something wants to hear them.
/// </summary>
public sealed class SoundClip(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 32_000;

    private readonly Lazy<float[]> _samples = new(render);

    public string Name => name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => seconds;

    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>From -1 to 1. The first call may take a while, and may be made on any thread.</summary>
    public float[] Samples => _samples.Value;
}
