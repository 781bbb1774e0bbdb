namespace Tillhaven.Framework;

/// <summary>
/// A file can hold a null or a short array anywhere. Records pass what they read through here, so that the rest of
/// the game can trust their types.
/// </summary>
public static class SaveRepair
{
    public static List<T> WithoutNulls<T>(List<T>? stored)
        where T : class => [.. stored?.OfType<T>() ?? []];

    /// <summary>
    /// Now, in place of a date more than a year ahead, which only a damaged file holds: a timer that counts from it
    /// would stand still until then. A clock that was merely set back keeps its dates.
    /// </summary>
    public static DateTime NotYearsAhead(DateTime stamp, DateTime now) => IsYearsAhead(stamp, now) ? now : stamp;

    /// <summary>Whether a date lies more than a year ahead. In the calendar's last year none can.</summary>
    public static bool IsYearsAhead(DateTime stamp, DateTime now) =>
        now.Year < DateTime.MaxValue.Year && stamp > now.AddYears(1);

    /// <summary>At least <paramref name="length"/> items, with the filler for each that is missing.</summary>
    public static T[] Filled<T>(T[]? stored, int length, T filler)
    {
        stored ??= [];
        var padding = Enumerable.Repeat(filler, Math.Max(0, length - stored.Length));
        return [.. stored.Select(item => item ?? filler), .. padding];
    }
}
