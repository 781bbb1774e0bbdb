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
    private static readonly ExactNumberConverter ExactNumber = new();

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
        KeepOutNulls(member, property);
        return property;
    }

    // A config is read a few times in a run: compiling accessors for it would cost the launch more than it saves.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (ExactNumberConverter.Handles(objectType))
            contract.Converter = ExactNumber;

        if (objectType.IsAssignableTo(typeof(ISerializationCallbacks)))
        {
            contract.OnSerializingCallbacks.Add((target, _) => ((ISerializationCallbacks)target).OnBeforeSerialize());
            contract.OnDeserializedCallbacks.Add((target, _) => ((ISerializationCallbacks)target).OnAfterDeserialize());
        }

        return contract;
    }

    /// <summary>
    /// Patches come from the network and may hold a null where the kit's code counts on a value. A member declared
    /// without "?" keeps its default instead, and an array whose items are declared so leaves the nulls out.
    /// </summary>
    private static void KeepOutNulls(MemberInfo member, JsonProperty property)
    {
        var type = TypeOf(member);
        var nullability = member switch
        {
            PropertyInfo declared => new NullabilityInfoContext().Create(declared),
            _ => new NullabilityInfoContext().Create((FieldInfo)member),
        };
        if (nullability.WriteState == NullabilityState.NotNull && !type.IsValueType)
            property.NullValueHandling = NullValueHandling.Ignore;

        bool hasObjectItems = type.GetElementType() is { IsValueType: false };
        if (hasObjectItems && nullability.ElementType is { ReadState: NullabilityState.NotNull })
            property.Converter = new ArrayWithoutNullsConverter();
    }

    private static bool IsSupported(MemberInfo member) =>
        !member.IsDefined(typeof(SerializedByReferenceAttribute))
        && SerializationExtensions.IsTypeSupported(TypeOf(member));

    private static Type TypeOf(MemberInfo member) =>
        member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType;
}
