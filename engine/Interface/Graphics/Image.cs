namespace Tillhaven.Engine;

/// <summary>Which part of an <see cref="Image"/> shows when it is not full.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
}

/// <summary>A sprite multiplied by a colour, or with no sprite a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Scalars.Clamp01(value);
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>
    /// Whether an unsliced sprite fills the rectangle, rather than keeping its proportions inside it.
    /// </summary>
    public bool Stretches { get; set; }
}
