namespace Tillhaven.Framework;

/// <summary>
/// A file can hold a null or a short array anywhere. Records pass what they read through here, so that the rest of
/// the game can trust their types.
/// </summary>
public static class SaveRepair
{
    public static List<T> WithoutNulls<T>(List<T>? stored)
        where T : class => [.. stored?.OfType<T>() ?? []];

    /// <summary>At least <paramref name="length"/> items, with the filler for each that is missing.</summary>
    public static T[] Filled<T>(T[]? stored, int length, T filler)
    {
        stored ??= [];
        var padding = Enumerable.Repeat(filler, Math.Max(0, length - stored.Length));
        return [.. stored.Select(item => item ?? filler), .. padding];
    }
}
