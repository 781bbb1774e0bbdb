namespace Tillhaven.Engine;

/// <summary>How a surface is drawn. Changing a shared material changes everything that wears it.</summary>
public sealed class Material(string name, Shading shading = Shading.Lit)
{
    /// <summary>The name under which <see cref="Color"/> is also reached.</summary>
    public const string MainColor = "_Color";

    public const string OutlineColor = "_OutlineColor";
    public const string PaintColor = "_PaintColor";
    public const string PaintDepth = "_PaintDepth";
    public const string ExtrusionZ = "_ExtrusionZ";

    /// <summary>The colour of shallow water; deep water has the main colour.</summary>
    public const string ClearColor = "_ClearColor";

    public const string FoamColor = "_FoamColor";

    /// <summary>How far out the foam reaches, from 0 at the shore to 1 in the open sea.</summary>
    public const string FoamLine = "_FoamLine";

    /// <summary>How far out the water is fully deep, on the same scale.</summary>
    public const string FoamEnd = "_FoamEnd";

    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, float> _numbers = [];

    /// <summary>Plain lit vertex colours, which most models wear. Never change it.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>Plain vertex colours that take no light. Never change it.</summary>
    public static Material Unlit { get; } = new("Unlit", Shading.Unlit);

    /// <summary>Unlit vertex colours blended by their alpha, which most effects wear. Never change it.</summary>
    public static Material Translucent { get; } = new("Translucent", Shading.Unlit) { IsTransparent = true };

    public string Name => name;

    public Shading Shading => shading;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it blends by alpha, after everything solid is drawn.</summary>
    public bool IsTransparent { get; init; }

    /// <summary>
    /// Whether, being transparent, it lies behind everything else that is, however near its middle is: a haze
    /// that rings the camera over the far sea, say, which is drawn before the rain that falls in front of it.
    /// </summary>
    public bool IsBackdrop { get; init; }

    /// <summary>Whether the backs of the triangles show too.</summary>
    public bool IsTwoSided { get; init; }

    /// <summary>The width, in world units, of a rim in <see cref="OutlineColor"/> around the silhouette.</summary>
    public float OutlineWidth { get; init; }

    public static Material Water(string name, Color shallow, Color deep)
    {
        var water = new Material(name, Shading.Water) { Color = deep };
        water.SetColor(ClearColor, shallow);
        water.SetColor(FoamColor, Color.Hex(0xF4FDFA));
        water.SetNumber(FoamLine, 0.1f);
        water.SetNumber(FoamEnd, 1);
        return water;
    }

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
