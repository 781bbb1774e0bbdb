namespace Vorn.Sdk.Configuration;

/// <summary>How long the content of extern sources stays cached without being read.</summary>
[Config("sdk-config-expandable")]
public sealed class ExpandableConfig
{
    public int ExternCacheRetentionDays { get; set; } = 7;

    public int ExternCacheRetentionSessions { get; set; } = 30;

    public TimeSpan ExternCacheRetentionDuration =>
        TimeSpan.FromDays(Math.Clamp(ExternCacheRetentionDays, 0, TimeSpan.MaxValue.Days));
}
