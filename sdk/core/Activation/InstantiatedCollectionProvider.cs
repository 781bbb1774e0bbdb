namespace VornGames.Velkor;

/// <summary>
/// Gives a list or an array with a new object of every class that implements <typeparamref name="T"/>.
/// </summary>
public sealed class InstantiatedCollectionProvider<T> : IDependencyProvider
{
    public bool CanProvideDependencyForType(Type dependencyType) =>
        dependencyType == typeof(List<T>) || dependencyType == typeof(T[]);

    public object GetDependencyForType(Type dependencyType, Type dependantType, DependencyActivator activator)
    {
        var all = activator.InstantiateAllImplementors<T>();
        return dependencyType.IsArray ? all.ToArray() : all.ToList();
    }
}
