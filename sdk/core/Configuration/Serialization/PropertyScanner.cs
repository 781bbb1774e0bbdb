using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>Finds the members of a config type: the public ones, give or take what markers say.</summary>
internal static class PropertyScanner
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] JsonMarkers =
    [
        typeof(JsonPropertyAttribute),
        typeof(JsonContainerAttribute),
        typeof(JsonConverterAttribute),
        typeof(JsonExtensionDataAttribute),
    ];

    private static readonly Type[] SerializedAttributeTypes = [typeof(SerializedAttribute), .. JsonMarkers];

    private static readonly Type[] NonSerializedAttributes =
        [typeof(NotSerializedAttribute), typeof(NonSerializedAttribute)];

    public static IEnumerable<MemberInfo> GetMemberInfos(Type type) =>
        [.. type.GetFields(AnyInstance).Where(IsValid), .. type.GetProperties(AnyInstance).Where(IsValid)];

    public static bool HasJsonMarker(MemberInfo member) => JsonMarkers.Any(member.IsDefined);

    private static bool IsValid(FieldInfo field) =>
        !field.IsDefined(typeof(CompilerGeneratedAttribute)) && (ReadMarkers(field) ?? field.IsPublic);

    private static bool IsValid(PropertyInfo property) =>
        property is { GetMethod: { } getter, SetMethod: { } setter }
        && property.GetIndexParameters().Length == 0
        && (ReadMarkers(property) ?? ReadMarkers(FindBackingField(property)) ?? (getter.IsPublic && setter.IsPublic));

    /// <returns>Whether markers bring the member in, or null when it has none.</returns>
    private static bool? ReadMarkers(MemberInfo? member) => member switch
    {
        not null when NonSerializedAttributes.Any(member.IsDefined) => false,
        not null when SerializedAttributeTypes.Any(member.IsDefined) => true,
        _ => null,
    };

    private static FieldInfo? FindBackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", AnyInstance);
}
