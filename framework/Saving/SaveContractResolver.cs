using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tillhaven.Framework;

/// <summary>
/// The reader's own rules, but that a null where a value belongs is read by <see cref="NullAsDefault"/>: in a member,
/// a constructor's argument, or an item of a list, an array or a map. The text written is the same.
/// </summary>
public sealed class SaveContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization) =>
        WithNullAsDefault(base.CreateProperty(member, memberSerialization));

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
        if (contract is JsonContainerContract { ItemConverter: null } container
            && itemType != null && NullAsDefault.Instance.CanConvert(itemType))
            container.ItemConverter = NullAsDefault.Instance;

        return contract;
    }

    // A member with a converter of its own reads its nulls itself.
    private static JsonProperty WithNullAsDefault(JsonProperty property)
    {
        if (property.Converter == null && property.PropertyType is { } type && NullAsDefault.Instance.CanConvert(type))
            property.Converter = NullAsDefault.Instance;

        return property;
    }
}
