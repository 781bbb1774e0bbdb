namespace Tillhaven.Content.Synthesis;

/// <summary>One note or noise of a <see cref="Recipe"/>. It always fades in and out, so that it cannot click.</summary>
public sealed record Voice
{
    private const float SoftestAttack = 0.004f;

    private Voice(float seconds) => (Seconds, Release) = (seconds, Math.Min(0.04f, seconds / 2));

    public float End => Start + Seconds;

    private float Seconds { get; }

    private float Start { get; init; }

    private float Level { get; init; } = 1;

    private float Attack { get; init; } = SoftestAttack;

    private float Release { get; init; }

    private float Decay { get; init; }

    private Contour Pitch { get; init; } = 0;

    private Timbre? Timbre { get; init; }

    private (Contour Centre, float Sharpness)[] Resonances { get; init; } = [];

    private (float Rate, float Depth) PitchWobble { get; init; }

    private (float Rate, float Depth) LevelWobble { get; init; }

    public static Voice Tone(Contour pitch, float seconds, Timbre? timbre = null) =>
        new(seconds) { Pitch = pitch, Timbre = timbre ?? Timbre.Pure };

    /// <summary>A tone that is struck and rings out.</summary>
    public static Voice Strike(Contour pitch, float seconds, Timbre? timbre = null) =>
        Tone(pitch, seconds, timbre).Dying();

    /// <summary>Noise around a frequency.</summary>
    public static Voice Hiss(Contour centre, float seconds, float sharpness = 1) =>
        new Voice(seconds).Through(centre, sharpness);

    public Voice At(float seconds) => this with { Start = Start + seconds };

    public Voice Gain(float factor) => this with { Level = Level * factor };

    /// <summary>Fades from the start, to about a hundredth by the end.</summary>
    public Voice Dying() => this with { Decay = 4.5f / Seconds };

    public Voice Swell(float attack, float release) => this with { Attack = attack, Release = release };

    /// <summary>Adds a resonance. Two or three of them make a vowel.</summary>
    public Voice Through(Contour centre, float sharpness) =>
        this with { Resonances = [.. Resonances, (centre, sharpness)] };

    public Voice Vibrato(float rate, float depth) => this with { PitchWobble = (rate, depth) };

    public Voice Tremolo(float rate, float depth) => this with { LevelWobble = (rate, depth) };

    /// <summary>Adds the voice to the samples. What runs past their end goes on at their start.</summary>
    internal void RenderInto(float[] samples, Random noise)
    {
        var filters = new Resonator[Resonances.Length];
        int first = (int)(Start * SoundClip.SampleRate);
        int count = (int)(Seconds * SoundClip.SampleRate);
        double turns = 0;
        for (int i = 0; i < count; i++)
        {
            float age = (float)i / SoundClip.SampleRate;
            float progress = (float)i / count;
            float pitch = Pitch.At(progress) * (1 + PitchWobble.Depth * MathF.Sin(age * PitchWobble.Rate * MathF.Tau));
            turns += pitch / SoundClip.SampleRate;

            float raw = Timbre?.Sample(turns, pitch, age) ?? noise.Range(-1, 1);
            float shaped = filters.Length == 0 ? raw : 0;
            for (int f = 0; f < filters.Length; f++)
                shaped += filters[f].Filter(raw, Resonances[f].Centre.At(progress), Resonances[f].Sharpness);
            samples[(first + i) % samples.Length] += shaped * LevelAt(age);
        }
    }

    // Sine-shaped ramps: two noises that overlap by their ramps keep an even loudness.
    private static float Ramp(float progress) => Ease.OutSine.At(progress);

    private float LevelAt(float age) =>
        Level * Ramp(age / Attack) * Ramp((Seconds - age) / Release) * MathF.Exp(-Decay * age)
        * (1 - LevelWobble.Depth * (0.5f - 0.5f * MathF.Cos(age * LevelWobble.Rate * MathF.Tau)));
}
