namespace Tillhaven.Content;

/// <summary>How a label looks. Dark styles are for panels; outlined ones read on anything.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsOutlined = false)
{
    private const float BoxHeight = 1.35f;
    private const float ShadowDrop = 0.07f;

    public static TextStyle Heading { get; } = new(56, Theme.Ink);

    public static TextStyle Body { get; } = new(44, Theme.Ink);

    public static TextStyle Note { get; } = new(34, Theme.SoftInk);

    public static TextStyle Banner { get; } = new(96, Theme.Paper, IsOutlined: true);

    public static TextStyle Title { get; } = new(66, Theme.Paper, IsOutlined: true);

    public static TextStyle Number { get; } = new(52, Theme.Paper, IsOutlined: true);

    public static TextStyle Tag { get; } = new(36, Theme.Paper, IsOutlined: true);

    public Color Outline { get; init; } = Theme.Ink;

    /// <summary>The height of an element that holds one line.</summary>
    public float LineHeight => Size * BoxHeight;

    public TextStyle At(float size) => this with { Size = size };

    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>With its outline in a deep shade of the colour that it is written on.</summary>
    public TextStyle On(Color background) => this with { Outline = OutlineOn(background) };

    internal static Color OutlineOn(Color background) => background.Deepen().Shade(0.72f);

    internal Label NewLabel(string text) => new()
    {
        Text = text,
        FontSize = Size,
        Color = Color,
        OutlineColor = IsOutlined ? Outline : Color.Clear,
        ShadowColor = IsOutlined ? Outline : Color.Clear,
        ShadowOffset = new Vector2(0, -Size * ShadowDrop),
    };
}
