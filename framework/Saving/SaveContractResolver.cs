using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tillhaven.Framework;

/// <summary>
/// The reader's own rules, but for a null or a misfit where a value belongs, which would otherwise make the whole text
/// unreadable: a member, a constructor's argument or an item of a list, an array or a map whose type cannot be null is
/// read through <see cref="MisfitAsDefault"/>, and a member passes a null over, keeping the value that its record
/// starts with. The text written is the same.
/// </summary>
public sealed class SaveContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = WithMisfitAsDefault(base.CreateProperty(member, memberSerialization));
        if (property.Converter == MisfitAsDefault.Instance)
            property.NullValueHandling ??= NullValueHandling.Ignore;

        return property;
    }

    protected override JsonProperty CreatePropertyFromConstructorParameter(
        JsonProperty? matchingMemberProperty, ParameterInfo parameterInfo) =>
        WithMisfitAsDefault(base.CreatePropertyFromConstructorParameter(matchingMemberProperty, parameterInfo));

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
            container.ItemConverter = MisfitAsDefault.Instance;

        return contract;
    }

    private static bool CanNeverBeNull(Type? type) => type != null && MisfitAsDefault.Instance.CanConvert(type);

    // A member with a converter of its own reads its nulls itself.
    private static JsonProperty WithMisfitAsDefault(JsonProperty property)
    {
        if (property.Converter == null && CanNeverBeNull(property.PropertyType))
            property.Converter = MisfitAsDefault.Instance;

        return property;
    }
}
