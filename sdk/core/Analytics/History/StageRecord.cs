using Newtonsoft.Json;

namespace VornGames.Velkor;

/// <summary>When a level or a tutorial step was begun and finished, in seconds of gameplay since the install.</summary>
public abstract class StageRecord
{
    public long? StartedAt { get; set; }

    public long? CompletedAt { get; set; }

    [JsonIgnore]
    public bool IsCompleted => CompletedAt.HasValue;

    [JsonIgnore]
    public long Duration => Math.Max(0, CompletedAt - StartedAt ?? 0);
}
