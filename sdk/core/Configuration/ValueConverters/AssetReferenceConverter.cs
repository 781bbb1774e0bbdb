using Newtonsoft.Json;

namespace Vorn.Sdk.ValueConverters;

/// <summary>An asset reference as the asset's id.</summary>
internal sealed class AssetReferenceConverter : JsonConverter<AssetReference>
{
    public override void WriteJson(JsonWriter writer, AssetReference? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.AssetGuid);

    public override AssetReference? ReadJson(
        JsonReader reader, Type type, AssetReference? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.Value is string guid)
            return new AssetReference(guid);

        reader.Skip();
        return existingValue;
    }
}
