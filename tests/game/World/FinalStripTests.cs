namespace Tillhaven.Game.Tests;

public sealed class FinalStripTests
{
    [Theory]
    [InlineData(10, 0, 50, true)]
    [InlineData(10, 0, 150, false)]
    [InlineData(1, 8, 5, false)]
    [InlineData(1, 8, 1, true)]
    public void The_owl_at_the_foot_of_the_final_strip_weighs_what_is_left_to_pay_in_this_worlds_coins(
        int inflation, double paid, double balance, bool comes)
    {
        using var farm = TestIsland.Start(inflation);
        var step = farm.Parcel("step1");
        WorldController.Instance.Save.GetWalletForParcel(step.Index, create: true)?.Wallet = paid;
        farm.Game.SaveGame();
        farm.Relaunch();

        farm.Execute(FormattableString.Invariant($"SetCurrency {balance} 0"));
        farm.StandOn("lane", z: 1.5f);
        farm.Run(4);

        Assert.Equal(comes ? farm.Parcel("step1") : null, farm.Game.CurrentOwl?.Parcel);
    }
}
