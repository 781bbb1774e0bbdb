using System.Collections;
using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>Reads an array as the serializer would, leaving out the items that are null.</summary>
internal sealed class ArrayWithoutNullsConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsArray;

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var itemType = objectType.GetElementType()!;
        if (serializer.Deserialize(reader, typeof(List<>).MakeGenericType(itemType)) is not IList items)
            return null;

        var kept = items.Cast<object?>().Where(item => item != null).ToArray();
        var array = Array.CreateInstance(itemType, kept.Length);
        kept.CopyTo(array, 0);
        return array;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
