using System.Diagnostics.CodeAnalysis;

namespace VornGames.Dravik;

/// <summary>The older typed store of remote variables, kept in step with <see cref="DvrDatabase"/>.</summary>
public static class DynamicVariable<T>
{
    private static readonly Type[] AllowedTypes = [typeof(bool), typeof(int), typeof(double), typeof(string)];

    private static Store Current => AllowedTypes.Contains(typeof(T))
        ? PerRun<Store>.Value
        : throw new InvalidTypeParameterException(typeof(DynamicVariable<>), AllowedTypes);

    public static T Get(string key, T defaultValue) => TryGet(key, out var value) ? value : defaultValue;

    public static bool TryGet(string key, [MaybeNullWhen(false)] out T value)
    {
        if (!Config.Initialized)
            Current.Logger.LogWarning($"You're trying to access {key} LiveOps value before LiveOps is initialised.");

        value = Current.Values.TryGet(key, out var observable) ? observable.Value : default;
        return observable != null;
    }

    public static void Set(string key, T value) => Current.Values.AddOrSet(key, value, allowNew: true);

    public static void Clear() => Current.Values.Clear();

    private sealed class Store
    {
        public readonly DvrCollection<T> Values = new();
        public readonly ILogger Logger = LoggerFactory.Create("VornGames.Dravik.DynamicVariable");
    }
}
