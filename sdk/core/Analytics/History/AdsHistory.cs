namespace VornGames.Velkor;

/// <summary>How many ads the player has ever watched, and when the recent ones were.</summary>
public sealed class AdsHistory
{
    public int InterstitialAdsWatched { get; set; }

    public int RewardedAdsWatched { get; set; }

    public List<AdImpression> AdImpressions { get; } = [];
}

/// <summary>One ad that the player saw, and when, in UTC.</summary>
public readonly record struct AdImpression(AdType AdType, DateTime ImpressionTimeUtc);
