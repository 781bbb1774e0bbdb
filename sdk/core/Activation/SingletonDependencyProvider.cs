/*
 * Hands out the one instance it was built with, for parameters declared as exactly T, not a base
 * or derived type.
 */
namespace VornGames.Velkor;

/// <summary>Gives the same <typeparamref name="T"/> to everyone.</summary>
public sealed class SingletonDependencyProvider<T>(T instance) : IDependencyProvider
{
    public bool CanProvideDependencyForType(Type dependencyType) => dependencyType == typeof(T);

    public object? GetDependencyForType(Type dependencyType, Type dependantType, DependencyActivator activator) =>
        instance;
}
