namespace VornGames.Velkor;

/// <summary>The ad that an event is about.</summary>
/// <param name="PlacementId">Its ad unit; null when a show failed because nothing was loaded.</param>
public readonly record struct AdInfo(
    string? PlacementId, AdType AdType, AdPlacementType AdPlacementType = AdPlacementType.Default)
{
    public static implicit operator string?(AdInfo info) => info.PlacementId;

    public override string ToString() => $"[{PlacementId} - {AdType} - {AdPlacementType}]";
}
