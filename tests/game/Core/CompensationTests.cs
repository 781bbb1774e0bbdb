namespace Tillhaven.Game.Tests;

public sealed class CompensationTests
{
    [Theory]
    [InlineData(61, 3, 3)]
    [InlineData(61, 2500, 2000)]
    [InlineData(60, 3, 0)]
    public void An_old_player_is_paid_for_their_land_once_even_across_a_crash(int playTime, int parcels, int gems)
    {
        using var farm = FarmFixture.FromSave(save =>
        {
            (save.PlayTime, save.HCBalance) = (playTime, 0);
            save.WorldSaves[0].UnlockedParcels.AddRange(
                Enumerable.Range(0, parcels).Select(row => new ParcelPosition(1000, row)));
        });
        Assert.Equal((gems, false), (farm.Save.HCBalance, farm.Save.NeverCompensated));

        farm.Relaunch(crash: true);
        Assert.Equal(gems, farm.Save.HCBalance);
    }

    /// <summary>
    /// Only versions that weigh the claim at launch write it, and always as a flag: anything else there is damage, to a
    /// file whose claim was settled already.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("\"yes\"", 0)]
    [InlineData("null", 0)]
    [InlineData("[true]", 0)]
    public void A_claim_to_compensation_that_is_no_flag_is_not_paid(string claim, int gems)
    {
        using var farm = FarmFixture.FromFile($$$"""
            {"GameSave":{"HCBalance":0,"PlayTime":61,"NeverCompensated":{{{claim}}},
            "WorldSaves":[{"UnlockedParcels":[{"x":1000,"y":0}]}]}}
            """);

        Assert.Equal((gems, false), (farm.Save.HCBalance, farm.Save.NeverCompensated));
    }
}
