namespace VornGames.Velkor;

/// <summary>Makes a new <typeparamref name="T"/> for each class that asks.</summary>
/// <param name="factory">Receives the class being constructed.</param>
public sealed class TransientDependencyProvider<T>(Func<Type, T> factory) : IDependencyProvider
{
    public TransientDependencyProvider(Func<T> factory)
        : this(_ => factory())
    {
    }

    public bool CanProvideDependencyForType(Type dependencyType) => dependencyType == typeof(T);

    public object? GetDependencyForType(Type dependencyType, Type dependantType, DependencyActivator activator) =>
        factory(dependantType);
}
