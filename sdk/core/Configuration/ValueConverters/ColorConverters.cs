/*
 * Converts the two colour types to and from JSON on top of ComponentsConverter. Both write a hex
 * string. On reading, both try Parse first; when it gives null they fall back to the base class,
 * which takes an object of channels and keeps the existing colour for any other JSON, such as a
 * text that names no colour.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.ValueConverters;

/// <summary>A colour as "#RRGGBBAA". It also reads shorter forms, names, and an object of channels.</summary>
internal sealed class ColorConverter() : ComponentsConverter<Color, float>("r", "g", "b", "a")
{
    public static Color? Parse(JToken json)
    {
        if (json is not JValue { Value: string text })
            return null;

        if (Color.TryParse(text, out var color))
            return color;

        // FromName does not fail on an unknown name but returns a colour with IsKnownColor false,
        // hence the check below.
        var named = System.Drawing.Color.FromName(text);
        // Alpha is set by itself, scaled from 0-255 to 0-1: "Transparent" has A 0 and so gets
        // alpha 0.
        return named.IsKnownColor ? Color.Hex((uint)named.ToArgb()).WithAlpha(named.A / 255f) : null;
    }

    protected override JToken Write(Color value) => value.ToString();

    protected override Color Read(JToken json, Color existing, JsonSerializer serializer) =>
        Parse(json) ?? base.Read(json, existing, serializer);

    protected override float[] Split(Color value) => [value.R, value.G, value.B, value.A];

    protected override Color Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}

/// <summary>As <see cref="ColorConverter"/>; of a channel given as a number, the low 8 bits count.</summary>
internal sealed class Color32Converter() : ComponentsConverter<Color32, int>("r", "g", "b", "a")
{
    protected override JToken Write(Color32 value) => "#" + Convert.ToHexString([value.R, value.G, value.B, value.A]);

    protected override Color32 Read(JToken json, Color32 existing, JsonSerializer serializer) =>
        ColorConverter.Parse(json) is { } color
            ? new Color32(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A))
            : base.Read(json, existing, serializer);

    protected override int[] Split(Color32 value) => [value.R, value.G, value.B, value.A];

    /// <summary>
    /// The casts keep the low byte, so 300 becomes 44.
    /// </summary>
    protected override Color32 Join(int[] parts) => new((byte)parts[0], (byte)parts[1], (byte)parts[2], (byte)parts[3]);
}
