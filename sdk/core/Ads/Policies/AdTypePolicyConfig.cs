namespace Vorn.Sdk.Ads;

/// <summary>The pacing that every kind of ad has.</summary>
public abstract class AdTypePolicyConfig
{
    public bool AllowAds { get; set; } = true;

    public int PreloadOnboardingBootDelay { get; set; }

    public int PreloadBootDelay { get; set; }
}

/// <summary>The pacing of the banner.</summary>
public sealed class BannerAdPolicyConfig : AdTypePolicyConfig
{
    public int ShowOnboardingBootDelay { get; set; } = 400;
}

/// <summary>The pacing of rewarded videos: a pause after every so many.</summary>
public sealed class RewardedAdPolicyConfig : AdTypePolicyConfig
{
    public int ShowImprLimit { get; set; } = 50;

    public int ShowImprLimitCooldown { get; set; } = 300;
}

/// <summary>The pacing of interstitials, counted from the launch, the last one and the last video.</summary>
public sealed class InterstitialAdPolicyConfig : AdTypePolicyConfig
{
    public int ShowOnboardingBootDelay { get; set; } = 300;

    public int ShowBootDelay { get; set; }

    public int ShowFrequencySeconds { get; set; } = 90;

    public int ShowDelayAfterRv { get; set; } = 90;

    public int ShowLevelsAfterRv { get; set; }

    public int ShowOnboardingFinishLevels { get; set; }

    public int ShowFinishLevels { get; set; }

    public int ShowFrequencyLevels { get; set; }
}
