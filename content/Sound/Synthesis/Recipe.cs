namespace Tillhaven.Content.Synthesis;

/// <summary>A sound as a list of voices. Rendering mixes them and brings the mix to a set loudness.</summary>
public sealed class Recipe(string name, params Voice[] voices)
{
    /// <summary>The highest that any sample goes.</summary>
    public const float Ceiling = 0.85f;

    private const float UsualLoudness = 0.11f;
    private const int LoudnessWindow = SoundClip.SampleRate / 10;

    private static readonly (float Delay, float Gain)[] Reflections =
        [(0.043f, 0.2f), (0.071f, 0.16f), (0.113f, 0.13f), (0.187f, 0.1f), (0.293f, 0.07f), (0.419f, 0.04f)];

    /// <summary>The length of a sound whose end joins its start without a seam.</summary>
    public float? CycleSeconds { get; init; }

    /// <summary>Whether its source plays it over and over.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Whether its source plays from the start, silent, for the game to turn up and down: a loop with no start or stop.
    /// </summary>
    public bool IsAlwaysOn { get; init; }

    /// <summary>Whether it rings as if in a small room.</summary>
    public bool HasRoom { get; init; }

    /// <summary>Against the usual: music is made louder, because the game plays it at a fifth of its volume.</summary>
    public float Loudness { get; init; } = 1;

    private float Seconds => CycleSeconds ?? voices.Max(voice => voice.End) + (HasRoom ? Reflections[^1].Delay : 0);

    public SoundClip ToClip() => new(name, Seconds, Render);

    private static void AddRoom(float[] samples)
    {
        float[] dry = [.. samples];
        foreach (var (delay, gain) in Reflections)
        {
            int offset = (int)(delay * SoundClip.SampleRate);
            for (int i = 0; i < dry.Length; i++)
                samples[(i + offset) % samples.Length] += dry[i] * gain;
        }
    }

    private static float LoudestStretch(float[] samples)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0;
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / LoudnessWindow);
    }

    private float[] Render()
    {
        float[] samples = new float[(int)MathF.Ceiling(Seconds * SoundClip.SampleRate)];
        var noise = new Random(name.Sum(letter => letter));
        foreach (var voice in voices)
            voice.RenderInto(samples, noise);
        if (HasRoom)
            AddRoom(samples);

        float gain = Math.Min(UsualLoudness * Loudness / LoudestStretch(samples), Ceiling / samples.Max(MathF.Abs));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }
}
