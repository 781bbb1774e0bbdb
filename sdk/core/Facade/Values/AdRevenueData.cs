/*
 * Carries what a game reports about one paid ad impression to VornBridge.TrackAdRevenue, which
 * passes it on unchanged; text left unset is empty rather than null.
 */
namespace VornGames.Velkor;

/// <summary>What one impression of an ad has paid.</summary>
public sealed record AdRevenueData
{
    public string AdPlatform { get; init; } = "";

    public string Currency { get; init; } = "";

    /// <summary>
    /// Counted in Currency, a separate property, so a copy made with "with" that changes one must
    /// change the other too.
    /// </summary>
    public double Revenue { get; init; }

    public string NetworkName { get; init; } = "";

    public string AdType { get; init; } = "";

    public string AdGroupType { get; init; } = "";

    public string ImpressionId { get; init; } = "";

    public string AdPlacamentName { get; init; } = "";

    public string AdUnitId { get; init; } = "";

    public string AdUnitName { get; init; } = "";

    public string AdGroupId { get; init; } = "";

    public string AdGroupName { get; init; } = "";

    public string AdGroupPriority { get; init; } = "";

    public string Precision { get; init; } = "";

    public string PlacementId { get; init; } = "";
}
