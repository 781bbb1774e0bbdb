namespace Tillhaven.Content.Synthesis;

/// <summary>What an instrument is made of: sine waves at multiples of the pitch, the higher ones dying first.</summary>
public sealed class Timbre(params (float Ratio, float Gain, float Decay)[] partials)
{
    public static Timbre Pure { get; } = new((1, 1, 0));

    public static Timbre Flute { get; } = new((1, 1, 0), (2, 0.22f, 0), (3, 0.08f, 1));

    public static Timbre Marimba { get; } = new((1, 1, 0), (4, 0.3f, 16), (9.2f, 0.06f, 45));

    public static Timbre Pluck { get; } = new((1, 1, 0), (2, 0.5f, 4), (3, 0.28f, 8), (4, 0.14f, 14), (5, 0.06f, 20));

    public static Timbre Bass { get; } = new((1, 1, 0), (2, 0.45f, 3), (3, 0.15f, 8));

    public static Timbre Bell { get; } = new((1, 1, 0), (2.76f, 0.35f, 6), (5.4f, 0.12f, 14));

    public static Timbre Wood { get; } = new((1, 1, 0), (2.4f, 0.5f, 30), (3.9f, 0.3f, 60));

    /// <summary>Every harmonic, for throats and engines. It wants resonances to shape it.</summary>
    public static Timbre Buzz { get; } = new([.. Enumerable.Range(1, 18).Select(n => ((float)n, 1f / n, 0f))]);

    /// <summary>The wave after <paramref name="turns"/> cycles of a note that is <paramref name="age"/> old.</summary>
    public float Sample(double turns, float pitch, float age)
    {
        float sum = 0;
        foreach (var (ratio, gain, decay) in partials)
        {
            // Anything above half the sample rate would fold back as a whistle.
            if (ratio * pitch < SoundClip.SampleRate / 2f)
                sum += gain * MathF.Exp(-decay * age) * MathF.Sin((float)(turns * ratio % 1) * MathF.Tau);
        }

        return sum;
    }
}
