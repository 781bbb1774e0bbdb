namespace VornGames.Velkor;

/// <summary>What analytics reports about the player's segments and the configuration in force.</summary>
public sealed class SegmentationIdentifiers
{
    public event Action? IdentifiersChanged;

    /// <summary>The player's segments, as a base64url bit array.</summary>
    public string? PlayerSegmentsId { get; internal set; }

    public string? ConfigHash { get; internal set; }

    public IReadOnlyList<string> SegmentationNames { get; internal set; } = [];

    internal void RaiseIdentifiersChanged() => IdentifiersChanged?.Invoke();
}
