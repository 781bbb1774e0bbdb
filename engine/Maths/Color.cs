using System.Globalization;

namespace Tillhaven.Engine;

/// <summary>A colour as it is shown (sRGB, straight alpha), each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>An opaque colour from its usual six digits: <c>Color.Hex(0x8CCB4E)</c>.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>From hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            float sector = Scalars.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Scalars.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalars.Clamp01(amount)));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint packed))
            return false;

        int bits = digits.Length < 6 ? 4 : 8;
        uint full = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
            packed = packed << bits | full;

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (float)(packed >> place * bits & full) / full;
    }

    public static byte ToByte(float channel) => (byte)(Scalars.Clamp01(channel) * 255 + 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above it, with the same alpha.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>The inverse of <see cref="FromHsv"/>. Greys have the hue 0.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float most = MathF.Max(R, MathF.Max(G, B)), spread = most - MathF.Min(R, MathF.Min(G, B));
        if (spread == 0)
            return (0, 0, most);

        float sector = most == R ? (G - B) / spread : most == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return (Scalars.Repeat(sector / 6, 1), spread / most, most);
    }

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";
}
