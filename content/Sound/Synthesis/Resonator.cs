namespace Tillhaven.Content.Synthesis;

/// <summary>A band-pass filter whose centre may move from sample to sample.</summary>
internal struct Resonator
{
    private float _band;
    private float _low;

    public float Filter(float input, float hertz, float sharpness)
    {
        float gain = MathF.Tan(MathF.PI * hertz / SoundClip.SampleRate);
        float band = (_band + gain * (input - _low)) / (1 + gain * (gain + 1 / sharpness));
        _low += 2 * gain * band;
        _band = 2 * band - _band;
        return band / MathF.Sqrt(sharpness);
    }
}
