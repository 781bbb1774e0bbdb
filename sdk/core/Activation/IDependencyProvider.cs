namespace VornGames.Velkor;

/// <summary>Supplies constructor arguments to the <see cref="DependencyActivator"/>.</summary>
public interface IDependencyProvider
{
    bool CanProvideDependencyForType(Type dependencyType);

    /// <param name="dependantType">The class being constructed.</param>
    object? GetDependencyForType(Type dependencyType, Type dependantType, DependencyActivator activator);
}
