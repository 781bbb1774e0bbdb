namespace Tillhaven.Game;

/// <summary>When a farm animal last gave its produce.</summary>
public sealed class AnimalSave(string name, DateTime lastCollectTime)
{
    public string Name { get; } = name;

    public DateTime LastCollectTime { get; set; } = lastCollectTime;
}
