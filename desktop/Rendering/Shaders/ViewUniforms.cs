using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>What all the draws of one pass share; it mirrors the block in View.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct ViewUniforms
{
    public required Matrix4x4 WorldToClip { get; init; }

    public Matrix4x4 WorldToShadow { get; init; }

    public Vector3 ToSun { get; init; }

    /// <summary>How far off a surface its shadow is looked up, so that it does not shade itself.</summary>
    public float ShadowLift { get; init; }

    public Color SunColor { get; init; }

    public Color SkyColor { get; init; }

    public Color BounceColor { get; init; }

    /// <summary>The share of its light that level ground loses in shadow.</summary>
    public Vector3 ShadowLoss { get; init; }

    public float Seconds { get; init; }

    public Color FogColor { get; init; }

    public Vector2 FogRange { get; init; }

    public Vector2 ShadowTexel { get; init; }

    /// <summary>The strength, the phase and the ceiling, padded to the size that the block rounds up to.</summary>
    public Vector4 Caustics { get; init; }
}
