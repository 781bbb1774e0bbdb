using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vorn.Sdk.Configuration;

/// <summary>
/// How JSON fills a config. Nested objects are filled in place and a list keeps its default items ahead of those
/// read, whereas dictionaries, sets and arrays are replaced.
/// </summary>
internal sealed class ConfigContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        try
        {
            return [.. PropertyScanner.GetMemberInfos(objectType).Where(IsSupported)];
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return [];
        }
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.Ignored || PropertyScanner.HasJsonMarker(member))
            return property;

        var type = TypeOf(member);
        if (ReflectionUtility.DerivesFrom(type, typeof(IDictionary<,>))
            || ReflectionUtility.DerivesFrom(type, typeof(ISet<>)))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;

        property.Readable = property.Writable = true;
        return property;
    }

    // A config is read a few times in a run: compiling accessors for it would cost the launch more than it saves.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (objectType.IsAssignableTo(typeof(ISerializationCallbacks)))
        {
            contract.OnSerializingCallbacks.Add((target, _) => ((ISerializationCallbacks)target).OnBeforeSerialize());
            contract.OnDeserializedCallbacks.Add((target, _) => ((ISerializationCallbacks)target).OnAfterDeserialize());
        }

        return contract;
    }

    private static bool IsSupported(MemberInfo member) =>
        !member.IsDefined(typeof(SerializedByReferenceAttribute))
        && SerializationExtensions.IsTypeSupported(TypeOf(member));

    private static Type TypeOf(MemberInfo member) =>
        member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType;
}
