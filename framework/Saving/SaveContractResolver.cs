using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tillhaven.Framework;

/// <summary>
/// The reader's own rules, but for a null where a value belongs, which would otherwise make the whole text unreadable:
/// a member passes it over and keeps the value that its record starts with, and where there is no record yet, as for
/// the arguments of a constructor and what is read beside them, or for the items of a list, an array or a map, it is
/// read through <see cref="NullAsDefault"/>. The text written is the same.
/// </summary>
public sealed class SaveContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = WithNullAsDefault(base.CreateProperty(member, memberSerialization));
        if (property.Converter == NullAsDefault.Instance)
            property.NullValueHandling ??= NullValueHandling.Ignore;

        return property;
    }

    protected override JsonProperty CreatePropertyFromConstructorParameter(
        JsonProperty? matchingMemberProperty, ParameterInfo parameterInfo) =>
        WithNullAsDefault(base.CreatePropertyFromConstructorParameter(matchingMemberProperty, parameterInfo));

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        var itemType = contract switch
        {
            JsonArrayContract list => list.CollectionItemType,
            JsonDictionaryContract map => map.DictionaryValueType,
            _ => null,
        };
        if (contract is JsonContainerContract { ItemConverter: null } container && CanNeverBeNull(itemType))
            container.ItemConverter = NullAsDefault.Instance;

        return contract;
    }

    private static bool CanNeverBeNull(Type? type) => type != null && NullAsDefault.Instance.CanConvert(type);

    // A member with a converter of its own reads its nulls itself.
    private static JsonProperty WithNullAsDefault(JsonProperty property)
    {
        if (property.Converter == null && CanNeverBeNull(property.PropertyType))
            property.Converter = NullAsDefault.Instance;

        return property;
    }
}
