using Vorn.Sdk.Configuration;

namespace VornGames.Velkor;

/// <summary>For each kind of ad, how its revenue is reported to the attribution service.</summary>
[Config("sdk-attribution-ad-view")]
public sealed class AttributionConfig
{
    public AdViewEventSettings DefaultSettings { get; set; } = new();

    public AdViewEventSettings BannerSettings { get; set; } = new();

    public AdViewEventSettings InterstitialSettings { get; set; } = new();

    public AdViewEventSettings RewardedVideoSettings { get; set; } = new();
}

/// <summary>When the revenue of one kind of ad is reported.</summary>
public sealed class AdViewEventSettings
{
    public bool Enabled { get; set; }

    /// <summary>How many ads one report sums up.</summary>
    public int Cadence { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>A sum below this is dropped.</summary>
    public double RevenueThreshold { get; set => field = Math.Max(0, value); }
}
