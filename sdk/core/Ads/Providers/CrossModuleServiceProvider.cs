namespace Vorn.Sdk;

/// <summary>Picks a service among the modules that offer it. A class is made once, whatever it offers.</summary>
public sealed class CrossModuleServiceProvider
{
    private readonly List<object> _providers = [];
    private readonly HashSet<Type> _triedTypes = [];
    private readonly Dictionary<string, int> _priorities = [];

    /// <summary>The highest priority wins, and 0 is the usual one.</summary>
    public void SetPriority(string typeFullName, int priority) => _priorities[typeFullName] = priority;

    public T? GetService<T>()
        where T : class
    {
        // A module made for an earlier service may offer this one too, but it must not hide those that offer only it.
        var offering = ReflectionUtility.GetImplementingTypes(typeof(IServiceProvider<T>));
        _providers.AddRange(ReflectionUtility.CreateThoseThatCan([.. offering.Where(_triedTypes.Add)]));

        return _providers.OfType<IServiceProvider<T>>()
            .MaxBy(provider => _priorities.GetValueOrDefault(provider.GetType().FullName ?? ""))
            ?.GetService();
    }
}
