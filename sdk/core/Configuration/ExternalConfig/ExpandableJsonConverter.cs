/*
 * Turns one JSON value into an Expandable. ReadJson loads the value as a token, TakeMarker cuts
 * the reference out of it, and what remains becomes both the typed inline value and the
 * reference's InlineContent. The shared downloader provider goes into each reference, as the
 * downloader may not exist yet.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration.ExternalConfig;

namespace Vorn.Sdk.Configuration;

/// <summary>Reads an <see cref="Expandable{T}"/>, telling its extern reference from its inline content.</summary>
internal sealed class ExpandableJsonConverter(ExpandableDownloaderProvider downloaderProvider) : JsonConverter
{
    private const string ExternMarker = "$extern";

    public static bool IsExpandable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Expandable<>);

    public override bool CanConvert(Type objectType) => IsExpandable(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new JsonSerializationException("Expandable write serialization is not supported.");

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var content = JToken.ReadFrom(reader);
        // Comes before the inline value is read, because TakeMarker changes the content; otherwise
        // the marker would be read as part of the value.
        var reference = TakeMarker(content) is { } marker
            ? new ExternReference(ReadExpansion(marker, serializer), content, downloaderProvider)
            : null;
        object? inline = content.ToObject(objectType.GenericTypeArguments[0], serializer);
        return ReflectionUtility.CreateInstance(objectType, inline, reference);
    }

    /// <summary>Removes the reference, an object's own or an array's first element with one, and returns it.</summary>
    private static JToken? TakeMarker(JToken content)
    {
        var holder = content is JArray items
            ? items.OfType<JObject>().FirstOrDefault(item => item.ContainsKey(ExternMarker))
            : content as JObject;
        if (holder?.Property(ExternMarker) is not { } marker)
            return null;

        // An object loses only the marker: {"$extern": "x", "a": 1} becomes {"a": 1}. An array
        // loses the whole element: [1, {"$extern": "x"}] becomes [1]. Further elements with a
        // marker stay as ordinary items.
        JToken unwanted = content is JArray ? holder : marker;
        unwanted.Remove();
        return marker.Value;
    }

    /// <summary>
    /// A plain string is short for an expansion with just that url; a JSON null gives an empty one,
    /// not a missing reference.
    /// </summary>
    private static Expansion ReadExpansion(JToken marker, JsonSerializer serializer) =>
        marker is JValue { Value: string url } ? new Expansion(url) : marker.ToObject<Expansion>(serializer) ?? new();
}
