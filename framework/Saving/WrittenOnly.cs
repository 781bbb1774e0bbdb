using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>
/// For a property that is written for others to read, and that reading passes over. Without it the reader would first
/// take what the file holds for the property's type, and a key that nothing reads would make a whole file unreadable.
/// Give the property <see cref="Handling"/> as well.
/// </summary>
public sealed class WrittenOnly : JsonConverter
{
    /// <summary>
    /// Keeps the reader from asking the property for its value, which it would otherwise do before it passes over the
    /// key: halfway through a file, what the value is counted from may still be a null that is repaired at the end.
    /// </summary>
    public const ObjectCreationHandling Handling = ObjectCreationHandling.Replace;

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        reader.Skip();
        return existingValue;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value);
}
