using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>
/// Reads a null where a number, a flag, a date or an amount belongs, in a constructor's argument or an item of a list,
/// an array or a map, as the zero of its type. Without it the reader throws, and one null would set a whole save
/// aside. Everything else is read as it always is.
/// </summary>
public sealed class NullAsDefault : JsonConverter
{
    public static NullAsDefault Instance { get; } = new();

    public override bool CanWrite => false;

    /// <summary>Whether a null can never be kept as such.</summary>
    public override bool CanConvert(Type objectType) =>
        objectType.IsValueType && Nullable.GetUnderlyingType(objectType) == null;

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null
            ? Activator.CreateInstance(objectType)
            : serializer.Deserialize(reader, objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Values are written as they are.");
}
