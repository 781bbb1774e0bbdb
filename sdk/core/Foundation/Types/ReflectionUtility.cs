using System.Reflection;

namespace Vorn.Sdk.Foundation;

/// <summary>
/// Finds the kit's plug-ins by their types. It searches the kit and the assemblies named to <see cref="Include"/>,
/// never whatever else happens to be loaded, so a test's fakes are not mistaken for plug-ins.
/// </summary>
public static class ReflectionUtility
{
    public static Assembly KitAssembly { get; } = typeof(ReflectionUtility).Assembly;

    private static OrderedDictionary<string, Type> Types => PerRun<Registry>.Value.Types;

    /// <summary>Adds an assembly to the search. For the launch, before anything has searched.</summary>
    public static void Include(Assembly assembly) => PerRun<Registry>.Value.Add(assembly);

    /// <summary>The type with this full name, now or formerly.</summary>
    public static Type? GetType(string name) =>
        Types.GetValueOrDefault(name) ?? FormerlyKnownAsSupport.GetTypeFromFormerName(name);

    /// <summary>Calls the matching constructor, and lets what it throws through as it is.</summary>
    public static object CreateInstance(Type type, params object?[] args)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        return Activator.CreateInstance(type, Flags, binder: null, args, culture: null)
            ?? throw new MissingMethodException(type.FullName, ConstructorInfo.ConstructorName);
    }

    /// <summary>One of each type, made with no arguments. A type that fails is left out without a word.</summary>
    public static List<object> CreateThoseThatCan(IEnumerable<Type> types)
    {
        var created = new List<object>();
        foreach (var type in types)
        {
            try
            {
                created.Add(CreateInstance(type));
            }
            catch (Exception)
            {
                // Failing is how a plug-in says that this build lacks what it needs.
            }
        }

        return created;
    }

    /// <param name="baseType">A class, an interface, or an open generic form of either.</param>
    public static IEnumerable<Type> GetImplementingTypes(Type baseType, TypeFilters filters = TypeFilters.None) =>
        Types.Values.Where(type => DerivesFrom(type, baseType) && Passes(type, filters));

    public static IEnumerable<Type> GetTypesWithAttribute<T>(TypeFilters filters = TypeFilters.None)
        where T : Attribute => Types.Values.Where(type => type.IsDefined(typeof(T)) && Passes(type, filters));

    public static bool DerivesFrom(Type type, Type baseType)
    {
        if (!baseType.IsGenericTypeDefinition)
            return baseType.IsAssignableFrom(type);

        return SelfAndBases(type).Concat(type.GetInterfaces())
            .Any(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == baseType);
    }

    private static bool Passes(Type type, TypeFilters filters) =>
        (!type.IsAbstract || filters.HasFlag(TypeFilters.IncludeAbstract))
        && (!type.IsInterface || filters.HasFlag(TypeFilters.IncludeInterfaces))
        && !(filters.HasFlag(TypeFilters.ExcludeGeneric) && type.IsGenericType)
        && !(filters.HasFlag(TypeFilters.ExcludeObsolete) && IsObsolete(type));

    private static bool IsObsolete(Type type) => SelfAndBases(type).Any(t => t.IsDefined(typeof(ObsoleteAttribute)));

    private static IEnumerable<Type> SelfAndBases(Type type)
    {
        for (var current = type; current != null; current = current.BaseType)
            yield return current;
    }

    private sealed class Registry
    {
        public readonly OrderedDictionary<string, Type> Types = [];

        public Registry() => Add(KitAssembly);

        public void Add(Assembly assembly)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Only the compiler's own closures and state machines have an angle bracket in their name.
                if (type.FullName is { } name && !name.Contains('<'))
                    Types.TryAdd(name, type);
            }
        }
    }
}
