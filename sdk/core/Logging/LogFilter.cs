namespace Vorn.Sdk.Logging;

/// <summary>The levels allowed per category. The most specific category that has an entry decides.</summary>
public sealed class LogFilter
{
    public LogLevels DefaultAllowedLogLevels { get; set; } = LogLevels.Everything;

    public Dictionary<string, LogLevels>? CategorySpecificFilters { get; set; } = [];

    public bool IsDiscarded(IReadOnlyList<string> categories, LogLevel level)
    {
        for (int i = 0; i < categories.Count; i++)
        {
            if (CategorySpecificFilters?.TryGetValue(categories[i], out var allowed) == true)
                return !allowed.Includes(level);
        }

        return !DefaultAllowedLogLevels.Includes(level);
    }
}
