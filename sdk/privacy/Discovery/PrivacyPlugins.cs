/*
 * Turns discovered types into the objects that the privacy service works with. Provider types come
 * from the configuration, completed by the registry, and resolver types from reflection alone.
 * Both methods return lazy sequences that make new objects each time they are enumerated, so a
 * caller should copy them once into a list.
 */
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Privacy;

/// <summary>Finds and makes the providers and the resolvers. One that cannot be made is logged and left out.</summary>
internal static class PrivacyPlugins
{
    public static IEnumerable<IUserTraitProvider<IUserTrait>> CreateUserTraitProviders(
        IConfigService configService, ILogger logger)
    {
        var configured = configService.GetHandle<PrivacyConfig>().Config.UserTraitProviderTypes;
        var types = new DefaultUserTraitProviderRegistry(logger).SanitizeProviderList(configured);
        return CreateAll<IUserTraitProvider<IUserTrait>>(types, logger);
    }

    public static IEnumerable<IPolicyResolver> CreatePolicyResolvers(ILogger logger)
    {
        // A resolver without a public parameterless constructor is passed over without a log
        // entry.
        var types = ReflectionUtility.GetImplementingTypes(typeof(IPolicyResolver), TypeFilters.ExcludeGeneric)
            .Where(type => type.GetConstructor(Type.EmptyTypes) != null);
        // Grouping creates every resolver before the first one is returned. Of several for one
        // policy type, the first discovered is kept.
        foreach (var rivals in CreateAll<IPolicyResolver>(types, logger).GroupBy(resolver => resolver.PolicyType))
        {
            if (rivals.Count() > 1)
            {
                string names = string.Join(", ", rivals.Select(resolver => resolver.GetType().FullName));
                logger.LogError(
                    $"There are multiple resolvers for the same policy of type {rivals.Key.FullName}: {names}");
            }

            yield return rivals.First();
        }
    }

    /// <summary>
    /// OfType removes the nulls that TryCreate returns for types that could not be made.
    /// </summary>
    private static IEnumerable<T> CreateAll<T>(IEnumerable<Type> types, ILogger logger) =>
        types.Select(type => TryCreate(type, logger)).OfType<T>();

    private static object? TryCreate(Type type, ILogger logger)
    {
        try
        {
            return ReflectionUtility.CreateInstance(type);
        }
        catch (Exception exception)
        {
            logger.LogError($"Failed to instantiate {type.FullName}", exception);
            return null;
        }
    }
}
