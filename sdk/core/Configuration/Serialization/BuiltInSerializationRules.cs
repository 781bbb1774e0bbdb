using Newtonsoft.Json;
using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Configuration;

/// <summary>Allows every member type that has a sensible JSON form.</summary>
public sealed class BuiltInSerializationRules : IConfigSerializationExtension
{
    public bool CanSerialize(Type memberType) =>
        !EngineTypes.IsObject(memberType)
        && memberType != typeof(Curve)
        && memberType != typeof(LayerMask)
        && !IsDictionaryInterfaceWithoutStringKeys(memberType);

    public IEnumerable<JsonConverter> CreateConverters() => [.. CustomConverters.All, new TypeJsonConverter()];

    private static bool IsDictionaryInterfaceWithoutStringKeys(Type type) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() == typeof(IDictionary<,>)
        && type.GenericTypeArguments[0] != typeof(string);
}
