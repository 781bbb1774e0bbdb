using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.ValueConverters;

/// <summary>
/// A value as an object of named numbers. Components that the object does not name or gives a number that does not
/// fit, or all of them when the JSON is no object, keep the existing value's.
/// </summary>
internal abstract class ComponentsConverter<T, TNumber>(params string[] names) : JsonConverter<T>
    where TNumber : struct
{
    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
        (value == null ? JValue.CreateNull() : Write(value)).WriteTo(writer);

    public sealed override T? ReadJson(
        JsonReader reader, Type objectType, T? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        Read(JToken.ReadFrom(reader), existingValue, serializer);

    protected virtual JToken Write(T value) =>
        new JObject(names.Zip(Split(value), (name, component) => new JProperty(name, component)));

    /// <param name="serializer">Reads each component as it reads any other number of a config.</param>
    protected virtual T? Read(JToken json, T? existing, JsonSerializer serializer)
    {
        if (json is not JObject members)
            return existing;

        var components = existing == null ? new TNumber[names.Length] : Split(existing);
        for (int i = 0; i < names.Length; i++)
            components[i] = members[names[i]]?.ToObject<TNumber?>(serializer) ?? components[i];

        return Join(components);
    }

    protected abstract TNumber[] Split(T value);

    protected abstract T Join(TNumber[] parts);
}
