/*
 * Answers requests for a closed IConfigHandle interface by reflection, since the configuration
 * type is known only at run time.
 */
using Vorn.Sdk.Configuration;

namespace VornGames.Velkor;

/// <summary>Gives a new handle for any <see cref="IConfigHandle{T}"/> parameter.</summary>
public sealed class ConfigHandleDependencyProvider(IConfigService configService) : IDependencyProvider
{
    public bool CanProvideDependencyForType(Type dependencyType) =>
        dependencyType.IsConstructedGenericType && dependencyType.GetGenericTypeDefinition() == typeof(IConfigHandle<>);

    /// <summary>
    /// Closes the generic GetHandle over the parameter's own type argument, then calls it on the
    /// service without arguments.
    /// </summary>
    public object? GetDependencyForType(Type dependencyType, Type dependantType, DependencyActivator activator) =>
        typeof(IConfigService).GetMethod(nameof(IConfigService.GetHandle))
            ?.MakeGenericMethod(dependencyType.GenericTypeArguments)
            .Invoke(configService, null);
}
