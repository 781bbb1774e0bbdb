using System.Runtime.Intrinsics;

namespace Tillhaven.Desktop;

/// <summary>A vertex as the shaders read it, with its normal and its colours packed into a byte per channel.</summary>
internal readonly record struct Vertex(Vector3 Position, uint Normal, uint Color, uint Emission = 0)
{
    public const int NormalOffset = 12;
    public const int ColorOffset = 16;
    public const int EmissionOffset = 20;

    public static uint PackNormal(Vector3 normal) => PackBytes(normal.AsVector4() * sbyte.MaxValue);

    public static uint PackColor(Color color) =>
        PackBytes(Vector4.ClampNative(color.ToVector(), Vector4.Zero, Vector4.One) * byte.MaxValue);

    private static uint PackBytes(Vector4 values)
    {
        var whole = Vector128.ConvertToInt32Native(Vector4.Round(values).AsVector128());
        var shorts = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar();
    }
}
