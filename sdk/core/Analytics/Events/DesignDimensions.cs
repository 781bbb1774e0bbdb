namespace VornGames.Velkor;

/// <summary>The details of a design event. What is null or empty is left out.</summary>
public sealed record DesignDimensions(
    string? Key1 = null,
    string? Key2 = null,
    string? Key3 = null,
    string? Key4 = null,
    string? Key5 = null,
    float? Score = null)
{
    internal IEnumerable<(string Key, string? Value)> GivenKeys()
    {
        (string Key, string? Value)[] keys =
            [("key1", Key1), ("key2", Key2), ("key3", Key3), ("key4", Key4), ("key5", Key5)];
        return keys.Where(key => !string.IsNullOrEmpty(key.Value));
    }
}
