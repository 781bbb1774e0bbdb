/*
 * Builds objects by reflection from their public constructors, with arguments drawn from
 * providers. CreateInstance joins the shared providers with the caller's extras, picks a
 * constructor whose every parameter some provider claims, then asks those same providers for the
 * values. Shared providers must be registered before the types that need them are created. Each
 * provider also receives this activator, so one request may construct further objects in turn.
 */
using System.Reflection;

namespace VornGames.Velkor;

/// <summary>Constructs the kit's services, each by the richest constructor that the providers can fill.</summary>
public sealed class DependencyActivator
{
    public static DependencyActivator Instance => PerRun<DependencyActivator>.Value;

    /// <summary>The first provider that can supply a type does.</summary>
    public List<IDependencyProvider> DependencyProviders { get; } = [];

    public ILogger Logger { get; set; } = LoggerFactory.Create(typeof(DependencyActivator));

    /// <summary>
    /// Shared providers come first, so an extra one cannot override them for a type that both can
    /// supply.
    /// </summary>
    public IEnumerable<IDependencyProvider> GetAllProviders(params IEnumerable<IDependencyProvider> extraProviders) =>
        DependencyProviders.Concat(extraProviders);

    /// <inheritdoc cref="CreateInstance(Type, IEnumerable{IDependencyProvider})"/>
    public T? CreateInstance<T>(params IEnumerable<IDependencyProvider> extraProviders)
        where T : class => CreateInstance(typeof(T), extraProviders) as T;

    /// <returns>Null when no constructor can be filled, or when construction fails, which is logged.</returns>
    public object? CreateInstance(Type type, params IEnumerable<IDependencyProvider> extraProviders)
    {
        try
        {
            IDependencyProvider[] providers = [.. GetAllProviders(extraProviders)];
            if (FindBestConstructorToUse(type, providers) is not { } constructor)
                return null;

            // The extras are not passed on: a provider that creates objects through this activator
            // reaches only the shared ones unless it supplies its own.
            object?[] arguments = Array.ConvertAll(constructor.GetParameters(), parameter =>
                FindProvider(parameter, providers)?.GetDependencyForType(parameter.ParameterType, type, this));
            // Without this flag a constructor's own exception would reach the log wrapped in a
            // TargetInvocationException.
            return constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
        catch (Exception exception)
        {
            Logger.LogError(exception);
            return null;
        }
    }

    /// <inheritdoc cref="InstantiateAllImplementors(Type, IEnumerable{IDependencyProvider})"/>
    public IEnumerable<T> InstantiateAllImplementors<T>(params IEnumerable<IDependencyProvider> extraProviders) =>
        InstantiateAllImplementors(typeof(T), extraProviders).Cast<T>();

    /// <summary>A new object of every concrete class that can be constructed, made as the caller iterates.</summary>
    public IEnumerable<object> InstantiateAllImplementors(
        Type baseType, params IEnumerable<IDependencyProvider> extraProviders) =>
        ReflectionUtility.GetImplementingTypes(baseType)
            .Select(type => CreateInstance(type, extraProviders))
            .OfType<object>();

    /// <summary>
    /// A constructor without parameters passes the provider test trivially. When no candidate is
    /// left, MaxBy gives null.
    /// </summary>
    private static ConstructorInfo? FindBestConstructorToUse(Type type, IDependencyProvider[] providers) =>
        type.GetConstructors()
            .Where(constructor => constructor.GetCustomAttribute<ObsoleteAttribute>() is not { IsError: true })
            .Where(constructor => constructor.GetParameters().All(wanted => FindProvider(wanted, providers) != null))
            .MaxBy(constructor => (Preference(constructor), constructor.MetadataToken));

    /// <summary>
    /// Ranks an obsolete constructor with three parameters (-1) below a plain one with none (0).
    /// Equal ranks go to the higher metadata token.
    /// </summary>
    private static int Preference(ConstructorInfo constructor) =>
        constructor.IsDefined(typeof(ObsoleteAttribute)) ? -1 : constructor.GetParameters().Length;

    private static IDependencyProvider? FindProvider(ParameterInfo parameter, IDependencyProvider[] providers) =>
        Array.Find(providers, provider => provider.CanProvideDependencyForType(parameter.ParameterType));
}
