/*
 * Builds the list of provider types that the privacy flow will use, in fetching order. The usable
 * configured types come first and keep their order. Reflection then looks for a provider for each
 * trait they leave open, first for the kit's own traits and then for the others by name.
 */
namespace Vorn.Sdk.Privacy;

/// <summary>Completes a configured list of providers, so that every trait has exactly one.</summary>
public sealed class DefaultUserTraitProviderRegistry(ILogger logger)
{
    // The age comes first, because both consents depend on it.
    private static readonly Type[] KitTraits =
        [typeof(UserAgeTrait), typeof(UserRegionTrait), typeof(AdsTailoringConsentTrait), typeof(TrackingConsentTrait)];

    /// <summary>
    /// These give way when there is a choice: FindProvider drops them as soon as a trait has more
    /// than one candidate.
    /// </summary>
    private static readonly Type[] DefaultProviders =
    [
        typeof(FallbackUserAgeTraitProvider),
        typeof(UserRegionTraitProvider),
        typeof(FallbackAdsTailoringConsentProvider),
        typeof(TrackingConsentTraitProvider),
    ];

    /// <returns>The first configured provider of each trait, then a provider for each trait that is left.</returns>
    public List<Type> SanitizeProviderList(IEnumerable<Type?> userTraitProviderTypes)
    {
        // Nulls and types that provide no trait are dropped here, and of two providers for one
        // trait the earlier entry stays.
        List<Type> providers =
            [.. userTraitProviderTypes.OfType<Type>().Where(type => TraitOf(type) != null).DistinctBy(TraitOf)];
        // Union keeps the first occurrence, so the kit's traits hold their fixed order although
        // discovery may find them again.
        foreach (var trait in KitTraits.Union(ByName(ReflectionUtility.GetImplementingTypes(typeof(IUserTrait)))))
        {
            var contract = typeof(IUserTraitProvider<>).MakeGenericType(trait);
            if (!providers.Exists(contract.IsAssignableFrom) && FindProvider(contract, trait) is { } provider)
                providers.Add(provider);
        }

        return providers;
    }

    private static Type? TraitOf(Type provider) => provider.GetInterfaces()
        .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IUserTraitProvider<>))
        ?.GenericTypeArguments[0];

    private static IEnumerable<Type> ByName(IEnumerable<Type> types) =>
        types.OrderBy(type => type.Name, StringComparer.InvariantCultureIgnoreCase);

    /// <summary>
    /// A lone candidate is taken even if it is a default. With a default and one other, the other
    /// wins; with a default and two others, an error is logged and the first by name is used. Null
    /// leaves the trait without a provider.
    /// </summary>
    private Type? FindProvider(Type contract, Type trait)
    {
        Type[] candidates = [.. ReflectionUtility.GetImplementingTypes(contract)];
        if (candidates.Length > 1)
            candidates = [.. ByName(candidates.Except(DefaultProviders))];
        if (candidates.Length > 1)
        {
            logger.LogError($"Error in the Privacy module: found too many {contract.Name} for trait {trait.FullName}. "
                + "Please define the provider you want to use in the Privacy config.");
        }

        return candidates.FirstOrDefault();
    }
}
