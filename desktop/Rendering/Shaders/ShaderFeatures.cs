namespace Tillhaven.Desktop;

/// <summary>What a variant of the shaders does. Each name is defined for the source, in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Instanced = 1 << 0,
    Lit = 1 << 1,
    Water = 1 << 2,
    Painted = 1 << 3,
    Extruded = 1 << 4,
    Outline = 1 << 5,
    Depth = 1 << 6,
    Shadows = 1 << 7,
    Soft = 1 << 8,
    Fog = 1 << 9,
    Blended = 1 << 10,
    Caustics = 1 << 11,
}
