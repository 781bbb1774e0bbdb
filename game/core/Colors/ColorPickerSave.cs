namespace Tillhaven.Game;

/// <summary>One colour of a preset, as files hold it.</summary>
public sealed class ColorPickerSave()
{
    public ColorPickerSave(string name, int colorIndex, Color color)
        : this() => (Name, ColorIndex, Color) = (name, colorIndex, color.ToString());

    /// <summary>The name of a <see cref="ColorPickerBinding"/>.</summary>
    public string? Name { get; set; }

    public int ColorIndex { get; set; }

    /// <summary>As "#RRGGBBAA".</summary>
    public string? Color { get; set; }

    /// <summary>The colour, unless its text is none.</summary>
    public Color? GetColor() => Engine.Color.TryParse(Color, out var color) ? color : null;
}
