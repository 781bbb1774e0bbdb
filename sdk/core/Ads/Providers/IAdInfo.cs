namespace Vorn.Sdk.Ads;

/// <summary>Which ad an event is about.</summary>
public interface IAdInfo
{
    string? AdUnitId { get; }

    /// <summary>The game's name for the occasion. An ad has none until it is shown.</summary>
    string? PlacementName { get; }
}

/// <inheritdoc cref="IAdInfo"/>
public sealed record AdInfo(string? AdUnitId, string? PlacementName = null) : IAdInfo;
