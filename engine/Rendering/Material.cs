namespace Tillhaven.Engine;

public enum Shading
{
    /// <summary>Vertex colours under the sun, the sky and the shadows.</summary>
    Lit,

    /// <summary>Vertex colours as they are.</summary>
    Unlit,

    Water,
}

/// <summary>How a surface is drawn. Changing a shared material changes everything that wears it.</summary>
public sealed class Material(string name, Shading shading = Shading.Lit)
{
    /// <summary>The name under which <see cref="Color"/> is also reached.</summary>
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, float> _numbers = [];

    /// <summary>Plain lit vertex colours, which most models wear. Never change it.</summary>
    public static Material Default { get; } = new("Default");

    public string Name => name;

    public Shading Shading => shading;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it blends by alpha, after everything solid is drawn.</summary>
    public bool IsTransparent { get; init; }

    public Color GetColor(string property) =>
        property == MainColor ? Color : _colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color value)
    {
        if (property == MainColor)
            Color = value;
        else
            _colors[property] = value;
    }

    public float GetNumber(string property) => _numbers.GetValueOrDefault(property);

    public void SetNumber(string property, float value) => _numbers[property] = value;
}
