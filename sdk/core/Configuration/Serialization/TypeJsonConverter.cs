using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>A type as its full name. A name that type discovery does not know reads as null.</summary>
internal sealed class TypeJsonConverter : JsonConverter<Type>
{
    public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.FullName);

    public override Type? ReadJson(
        JsonReader reader, Type objectType, Type? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.Value is string name)
            return ReflectionUtility.GetType(name);

        reader.Skip();
        return null;
    }
}
