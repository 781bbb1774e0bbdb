using System.Globalization;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>The page of a dummy video, on which the tester names the reward.</summary>
public sealed class DummyRewardedAd : DummyFullScreenAd
{
    /// <summary>Any number of this many digits fits in a reward's amount.</summary>
    private const int MostAmountDigits = 9;

    public required TextField RewardNameField { get; init; }

    /// <summary>Takes a whole number only: digits, with a minus sign before them if need be.</summary>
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
        AmountField.Changed += KeepToWholeNumber;
    }

    private static string WholeNumber(string text) => (text.StartsWith('-') ? "-" : "")
        + string.Concat(text.Where(char.IsAsciiDigit).Take(MostAmountDigits));

    private void KeepToWholeNumber(string typed)
    {
        string number = WholeNumber(typed);
        if (number != typed)
            AmountField.Text = number;
    }
}
