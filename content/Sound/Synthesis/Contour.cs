namespace Tillhaven.Content.Synthesis;

/// <summary>A frequency that glides through evenly spaced values, in hertz, over the length of a voice.</summary>
public readonly struct Contour(params float[] hertz)
{
    public static implicit operator Contour(float steady) => new(steady);

    public static implicit operator Contour((float From, float To) glide) => new(glide.From, glide.To);

    public float At(float progress)
    {
        float place = progress * (hertz.Length - 1);
        int index = (int)place;
        return index + 1 < hertz.Length ? float.Lerp(hertz[index], hertz[index + 1], place - index) : hertz[^1];
    }
}
