namespace Tillhaven.Game.Tests;

public sealed class MerchantTests
{
    [Fact]
    public void A_merchant_pays_for_the_whole_inventory_and_then_says_what_it_wants()
    {
        using var farm = TestIsland.Start();
        var merchant = Assert.Single(farm.World.Merchants);
        var bubble = UIController.Instance.Bubble;
        farm.Game.AddToInventory(FarmFixture.Crop("Corn"), 41, hideZEroItems: false);
        farm.Game.AddToInventory(FarmFixture.Crop("Turnip"), 3, hideZEroItems: false);
        Assert.True(merchant.SignIsVisible);

        farm.StandOn("shop", z: -1);
        farm.Run(2);
        Assert.Null(bubble.Target);
        farm.Run(2);

        // Two open corn fields have raised its price from 2 to 3.
        Assert.Equal(7 + 41 * 3 + 3 * 7, farm.Game.CurrencyAmount);
        Assert.Equal(["3", "3", "7"], bubble.Icons.Select(icon => icon.Text.Text));
        Assert.Equal((merchant.Node, false), (bubble.Target, merchant.SignIsVisible));

        farm.StandOn("home");
        farm.Run(1.1f);
        Assert.Null(bubble.Target);
    }

    [Theory]
    [InlineData(0, 2.8f, true)]
    [InlineData(-1, 2.6f, true)]
    [InlineData(0, -1.5f, false)]
    [InlineData(2.9f, 2.8f, false)]
    public void A_stall_grows_faint_only_while_the_farmer_is_behind_it(float x, float z, bool isFaint)
    {
        using var farm = TestIsland.Start();
        var stall = farm.Parcel("shop").Node.Find("Stall")!.Require<MeshRenderer>();
        farm.AssertFaintOnlyWhileBehind(stall, "shop", x, z, isFaint, frontZ: -1.5f);
    }

    [Fact]
    public void An_owl_that_takes_the_bubble_back_from_a_merchant_shows_its_message_whole()
    {
        using var farm = TestIsland.Start();
        var bubble = UIController.Instance.Bubble;
        farm.StandOn("home");
        Assert.True(farm.Game.SummonKaeporaGaebora("Hoot", farm.Parcel("plot")));
        farm.Run(4);

        // The merchant wants to say what it buys, and the owl takes the bubble back in every frame.
        farm.StandOn("shop", z: -1);
        farm.Run(1);

        Assert.Equal((farm.Game.CurrentOwl?.Node, "Hoot"), (bubble.Target, bubble.MessageText.Text));
        Assert.Equal(Vector3.One, bubble.StringOnlyRoot.LocalScale);
    }

    [Fact]
    public void An_owl_on_its_way_in_makes_way_for_a_new_hint_about_its_parcel_and_for_none_about_another()
    {
        using var farm = TestIsland.Start();
        farm.StandOn("home");
        Assert.True(farm.Game.SummonKaeporaGaebora("First", farm.Parcel("plot")));
        var first = Assert.IsType<KaeporaGaebora>(farm.Game.CurrentOwl);
        farm.Step();

        // The clock moves on past the spacing of the hints while the owl is still in the air.
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(11));
        Assert.True(first.IsJoiningPlayer);
        Assert.False(farm.Game.SummonKaeporaGaebora("Elsewhere", farm.Parcel("gap")));
        Assert.True(farm.Game.SummonKaeporaGaebora("Again", farm.Parcel("plot")));

        farm.Run(4);
        Assert.True(first.IsDestroyed);
        Assert.Equal(farm.Parcel("plot"), farm.Game.CurrentOwl?.Parcel);
    }

    // Only the sea beside the land is walled off, and from a corner of the farm the owl came down in the open water
    // beyond it.
    [Theory]
    [InlineData("right", -2, "gap")]
    [InlineData("left", -2.5f, "early")]
    [InlineData("shop", -2.5f, "plot")]
    public void The_owl_comes_down_on_land_for_a_farmer_at_a_corner_of_the_farm(string from, float west, string to)
    {
        using var farm = TestIsland.Start();
        farm.StandOn(from, west, z: -2.5f);
        Assert.True(farm.Game.SummonKaeporaGaebora("Hoot", farm.Parcel(to)));
        farm.Run(4);

        var owl = Assert.IsType<KaeporaGaebora>(farm.Game.CurrentOwl).Node.Position;
        Assert.NotNull(WorldController.Instance.GetParcelAtPosition(owl.X, owl.Z));
    }
}
