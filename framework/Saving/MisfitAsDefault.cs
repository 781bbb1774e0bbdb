using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tillhaven.Framework;

/// <summary>
/// Reads what does not fit where a number, a flag, a date or an amount belongs as a default. A null, in a
/// constructor's argument or an item of a list, an array or a map, is the zero of its type, or the value that a member
/// gives its items for it. A value of the wrong kind, or one beyond its type's range, is passed over, and the member
/// keeps the value that its record starts with, unless the reading's <see cref="ReadingNotes"/> refuse it. Without it
/// the reader throws, and one such value would set a whole save aside. Everything else is read as it always is.
/// </summary>
/// <param name="standIn">What a null or a passed-over value stands for where its zero or its record's first value
/// would mean something: a level of 0 is a worker hired, and a claim that a new farm starts with would be paid twice.
/// </param>
public sealed class MisfitAsDefault(object? standIn) : JsonConverter
{
    public MisfitAsDefault()
        : this(null)
    {
    }

    public static MisfitAsDefault Instance { get; } = new();

    public override bool CanWrite => false;

    /// <summary>Whether a null can never be kept as such.</summary>
    public override bool CanConvert(Type objectType) =>
        objectType.IsValueType && Nullable.GetUnderlyingType(objectType) == null;

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return standIn ?? Activator.CreateInstance(objectType);

        bool isPlain = serializer.ContractResolver.ResolveContract(objectType) is JsonPrimitiveContract;
        if (IsRefused(reader.TokenType, objectType, isPlain))
            return PassedOver(reader, objectType, existingValue, serializer);

        // A plain value's token stands alone, so a failure to convert it leaves the reader just past it. Within an
        // object, a failure is the text's own, and is left to set the file aside.
        try
        {
            return serializer.Deserialize(reader, objectType);
        }
        catch (JsonException) when (isPlain)
        {
            return PassedOver(reader, objectType, existingValue, serializer);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Values are written as they are.");

    // A converter is given the value as it stands, where the reader alone reads it as the type that it expects, and
    // refuses a fraction or a flag for a whole number, and a flag for a fraction. Converted, 1.5 would be 2, true 1.
    // A list, an object where a plain value belongs and a plain value where a record belongs can never be read as the
    // type, and are passed over whole.
    private static bool IsRefused(JsonToken token, Type type, bool isPlain) => token switch
    {
        JsonToken.StartObject => isPlain,
        JsonToken.StartArray or JsonToken.StartConstructor => true,
        JsonToken.Float => IsWhole(type),
        JsonToken.Boolean => IsWhole(type) || type == typeof(double) || type == typeof(float),
        _ => !isPlain,
    };

    private static bool IsWhole(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(ulong);

    // A member's own value stands for what it holds where the file cannot say, unless the member names another.
    private object? PassedOver(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        string misfit = $"{reader.Path} holds a {reader.TokenType} where a {objectType.Name} belongs";
        var notes = serializer.Context.Context as ReadingNotes;
        if (notes is { TakesMisfits: false })
            throw new JsonSerializationException($"{misfit}.");

        reader.Skip();
        Log.Warning($"{misfit}, and keeps its default.");
        notes?.HasPassedOver = true;
        return standIn
            ?? (existingValue?.GetType() == objectType ? existingValue : Activator.CreateInstance(objectType));
    }
}
