using System.Globalization;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>The page of a dummy video, on which the tester names the reward.</summary>
public sealed class DummyRewardedAd : DummyFullScreenAd
{
    public required TextField RewardNameField { get; init; }

    public required TextField AmountField { get; init; }

    public required Button GrantRewardButton { get; init; }

    public IAdReward? Reward { get; private set; }

    public void GrantReward()
    {
        int amount = int.TryParse(AmountField.Text, CultureInfo.InvariantCulture, out int typed) ? typed : 0;
        Reward = new AdReward(RewardNameField.Text, amount, AdInfo?.PlacementName);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GrantRewardButton.Clicked += GrantReward;
    }
}
