namespace Tillhaven.Game;

/// <summary>How full a fruit tree was, and when, by the name of its node.</summary>
public sealed class TreeSave(string name, float lastCheckinRatio, DateTime lastCheckinTime)
{
    public string Name { get; } = name;

    public DateTime LastCheckinTime { get; set; } = lastCheckinTime;

    public float LastCheckinRatio { get; set; } = lastCheckinRatio;
}
