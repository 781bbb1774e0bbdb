namespace Tillhaven.Engine;

/// <summary>What a <see cref="Material"/> makes of a mesh's vertices.</summary>
public enum Shading
{
    /// <summary>Vertex colours under the sun, the sky and the shadows.</summary>
    Lit,

    /// <summary>Vertex colours as they are.</summary>
    Unlit,

    /// <summary>
    /// A level surface whose vertices' red is the distance from the shore: 0 on it, 1 in the open sea. Where pieces
    /// of water overlap, the one nearer to a shore shows. See <see cref="Material.Water"/>.
    /// </summary>
    Water,

    /// <summary>
    /// Lit, but a vertex's red is its share of paint, which turns it from the material's colour to
    /// <see cref="Material.PaintColor"/> and sinks it by <see cref="Material.PaintDepth"/> along its normal.
    /// </summary>
    Painted,

    /// <summary>Lit, with each vertex moved along z by its alpha times <see cref="Material.ExtrusionZ"/>.</summary>
    Extruded,
}
