namespace Vorn.Sdk.Ads;

/// <summary>What the ad network says that a watched video is worth.</summary>
public interface IAdReward
{
    string Name { get; }

    int Amount { get; }

    string? AdPlacementName { get; }
}

/// <inheritdoc cref="IAdReward"/>
public sealed record AdReward(string Name, int Amount, string? AdPlacementName) : IAdReward;
