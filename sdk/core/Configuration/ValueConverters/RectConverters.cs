using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.ValueConverters;

/// <summary>A rectangle as its minimum corner and its size: {"x", "y", "w", "h"}.</summary>
internal sealed class RectConverter() : ComponentsConverter<Rect, float>("x", "y", "w", "h")
{
    protected override float[] Split(Rect value) => [value.Min.X, value.Min.Y, value.Size.X, value.Size.Y];

    protected override Rect Join(float[] parts) =>
        new(new Vector2(parts[0], parts[1]), new Vector2(parts[0] + parts[2], parts[1] + parts[3]));
}

/// <summary>A rectangle of whole numbers as {"x", "y", "w", "h"}.</summary>
internal sealed class RectIntConverter() : ComponentsConverter<RectInt, int>("x", "y", "w", "h")
{
    protected override int[] Split(RectInt value) => [value.X, value.Y, value.Width, value.Height];

    protected override RectInt Join(int[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}

/// <summary>Edge offsets as {"top", "bottom", "right", "left"}, or null.</summary>
internal sealed class RectOffsetConverter() : ComponentsConverter<RectOffset, int>("top", "bottom", "right", "left")
{
    protected override RectOffset? Read(JToken json, RectOffset? existing, JsonSerializer serializer) =>
        json.Type == JTokenType.Null ? null : base.Read(json, existing, serializer);

    protected override int[] Split(RectOffset value) => [value.Top, value.Bottom, value.Right, value.Left];

    protected override RectOffset Join(int[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
