namespace VornGames.Velkor;

/// <summary>Why an item came or went.</summary>
public enum ItemFlowReason
{
    RewardedVideoAd = 0,
    InterstitialAd = 1,
    Progression = 3,
    Obsolete = 4,
    Other = 5,
}

/// <summary>Why a currency came or went.</summary>
public enum ResourceFlowReason
{
    RewardedVideoAd = 0,
    InterstitialAd = 1,
    Progression = 3,
    Obsolete = 4,
    Other = 5,
}

/// <summary>What kind of thing an <see cref="Internal.Analytics.ItemUpgraded"/> event is about.</summary>
public enum ItemUpgradeType
{
    Item = 0,
    Upgrade = 1,
}
