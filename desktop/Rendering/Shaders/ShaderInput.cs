namespace Tillhaven.Desktop;

/// <summary>The locations of the vertex shader's inputs.</summary>
internal enum ShaderInput : uint
{
    Position,
    Normal,
    Color,
    Emission,

    /// <summary>The first of the vectors of an <see cref="Desktop.Instance"/>.</summary>
    Instance,
}
