/*
 * Collects the classes that carry a ConfigAttribute and maps between them and their ids:
 * ConfigService turns the id of a changed entry into a type, and ConfigCatalog turns a type into
 * its id.
 */
using System.Reflection;

namespace Vorn.Sdk.Configuration;

/// <summary>The config types that the kit knows, and their ids.</summary>
public static class ConfigInfo
{
    public static IReadOnlyList<Type> ConfigTypes => PerRun<Registry>.Value.Types;

    /// <summary>
    /// Null for an id that no known type carries; of two types with one id, the first found wins.
    /// </summary>
    public static Type? GetConfigType(string id) =>
        ConfigTypes.FirstOrDefault(type => GetConfigAttribute(type).Id == id);

    public static bool IsValidConfigType(Type type) =>
        !type.IsAbstract && !EngineTypes.IsObject(type) && type.IsDefined(typeof(ConfigAttribute));

    public static ConfigAttribute GetConfigAttribute(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract)
            throw new InvalidConfigTypeException(type, "Config Type must not be abstract.");

        if (EngineTypes.IsObject(type))
            throw new InvalidConfigTypeException(type, "Config Type must not be an engine object.");

        return type.GetCustomAttribute<ConfigAttribute>()
            ?? throw new InvalidConfigTypeException(type, "Config Type must have a ConfigAttribute.");
    }

    private sealed class Registry
    {
        /// <summary>
        /// An abstract class may carry the attribute too. Left in, it would make GetConfigAttribute
        /// throw in the middle of a lookup by id.
        /// </summary>
        public readonly Type[] Types =
            [.. ReflectionUtility.GetTypesWithAttribute<ConfigAttribute>().Where(IsValidConfigType)];
    }
}
