namespace Vorn.Sdk.Foundation;

/// <summary>Content stays until it has gone unread for both this long and this many sessions.</summary>
public readonly record struct FileRetentionPolicy(TimeSpan Duration, int NumberOfSessions);

/// <summary>The settings of one <see cref="FileContentCache"/>.</summary>
public sealed record FileContentCacheOptions(FileRetentionPolicy RetentionPolicy)
{
    public bool SendMetrics { get; init; } = true;

    public string? CacheName { get; init; }
}
