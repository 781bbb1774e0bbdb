namespace Tillhaven.Engine;

/// <summary>Something drawn in its node's <see cref="Element"/>. Disabling it hides it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour of a copy drawn behind it: a text's shadow, or a button's lip.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; }
}
