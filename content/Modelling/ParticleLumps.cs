namespace Tillhaven.Content;

/// <summary>
/// Solid shapes for particles that tumble: one unit across and white, so that each style tints them its own way.
/// The flat ones that face the camera are the engine's <see cref="ParticleShapes"/>.
/// </summary>
public static class ParticleLumps
{
    /// <summary>A clod, a drop of spray or a puff of dust.</summary>
    public static Mesh Ball { get; } = Blob(0.5f, Color.White).ToMesh();
}
