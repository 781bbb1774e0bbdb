/*
 * Holds an immutable reward for a watched video, read through getter methods.
 */
namespace VornGames.Velkor;

/// <summary>What the ad network says a watched video has earned.</summary>
public sealed class VideoAdReward(string placementName, string rewardName, int rewardAmount)
{
    /// <summary>
    /// Fills in the placement name, so ("coins", 5) prints as "default : coins : 5".
    /// </summary>
    public VideoAdReward(string rewardName, int rewardAmount)
        : this("default", rewardName, rewardAmount)
    {
    }

    public string getPlacementName() => placementName;

    public string getRewardName() => rewardName;

    public int getRewardAmount() => rewardAmount;

    public override string ToString() => $"{placementName} : {rewardName} : {rewardAmount}";
}
