using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads;

/// <summary>The ad units of one kind of ad, and how hard to try them.</summary>
public abstract class AdWaterfallConfig
{
    public int MaxWaterfallAttempts { get; set; } = 3;

    /// <summary>How many more times a pass tries its last unit.</summary>
    public int ExtraLoadAttempts { get; set; } = 2;

    /// <summary>Milliseconds before each of those.</summary>
    public GrowthCurve ExtraLoadDelay { get; set; } = new(InitialValue: 500, GrowthRate: 0.5f);

    /// <summary>In the order in which they are tried.</summary>
    public AdPlacementConfig[]? Ads { get; set; } = [];
}

/// <summary>The waterfall of interstitials.</summary>
[Config("sdk-ads-interstitial-waterfall")]
public sealed class InterstitialWaterfallConfig : AdWaterfallConfig;

/// <summary>The waterfall of rewarded videos.</summary>
[Config("sdk-ads-rewarded-waterfall")]
public sealed class RewardedWaterfallConfig : AdWaterfallConfig;
