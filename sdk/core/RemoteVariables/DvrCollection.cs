using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace VornGames.Dravik;

/// <summary>The remote variables of one type. Keys ignore case and a legacy type prefix such as "b_".</summary>
public sealed class DvrCollection<T> : IReadOnlyCollection<KeyValuePair<string, Observable<T>>>
{
    private const string LegacyTypeLetters = "bBiIfFsS";

    private readonly Dictionary<string, Observable<T>> _dvrs = new(StringComparer.OrdinalIgnoreCase);

    public int Count => _dvrs.Count;

    public bool TryGet(string key, [NotNullWhen(true)] out Observable<T>? observable) =>
        _dvrs.TryGetValue(WithoutLegacyPrefix(key), out observable);

    /// <returns>Whether a value changed or was added.</returns>
    public bool AddOrSet(string key, T value, bool allowNew)
    {
        if (TryGet(key, out var observable))
            return observable.SetValue(value);

        if (allowNew)
            Add(key, value);

        return allowNew;
    }

    /// <summary>The one observable of this key; the default counts only when the key is new.</summary>
    public Observable<T> GetOrCreate(string key, T defaultValue) =>
        TryGet(key, out var observable) ? observable : Add(key, defaultValue);

    public void Clear() => _dvrs.Clear();

    public IEnumerator<KeyValuePair<string, Observable<T>>> GetEnumerator() => _dvrs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string WithoutLegacyPrefix(string key) =>
        key is [var letter, '_', ..] && LegacyTypeLetters.Contains(letter) ? key[2..] : key;

    private Observable<T> Add(string key, T value) => _dvrs[WithoutLegacyPrefix(key)] = new Observable<T>(value);
}
