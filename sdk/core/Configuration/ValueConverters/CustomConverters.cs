using Newtonsoft.Json;

namespace Vorn.Sdk.ValueConverters;

/// <summary>The compact JSON forms of the small value types that a config may hold.</summary>
public static class CustomConverters
{
    public static IReadOnlyList<JsonConverter> All { get; } =
    [
        new AssetReferenceConverter(),
        new ColorConverter(),
        new Color32Converter(),
        new Vector2Converter(),
        new Vector3Converter(),
        new Vector4Converter(),
        new Vector2IntConverter(),
        new Vector3IntConverter(),
        new RectConverter(),
        new RectIntConverter(),
        new RectOffsetConverter(),
    ];
}
