/*
 * Plants a tree and a lamp on the test island's lane and has AssertFaintOnlyWhileBehind check
 * their renderers with the farmer behind them, in front of them and off to one side.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The look of the props that a world file places.</summary>
public sealed class SceneryTests
{
    /// <summary>
    /// Replace changes nothing unless the text holds this exact line, two spaces included, so
    /// rewording the lane's entry in TestIsland would leave the grove without props.
    /// </summary>
    private static readonly string Grove = TestIsland.Text.Replace("lane  open\n", """
        lane  open
              Tree 0 0
              Lamp 2.5 0

        """);

    [Theory]
    [InlineData("Tree", 0, 1.6f, true)]
    [InlineData("Tree", 0, -2, false)]
    [InlineData("Tree", 2.5f, 1.6f, false)]
    [InlineData("Lamp", 2.5f, 0.6f, false)]
    public void A_tall_prop_grows_faint_only_while_the_farmer_is_behind_it(
        string prop, float x, float z, bool isFaint)
    {
        using var farm = new FarmFixture(farm => farm.FirstWorld = Grove);
        var model = farm.Parcel("lane").AssetRooot.Require(prop).Require<MeshRenderer>();
        farm.AssertFaintOnlyWhileBehind(model, "lane", x, z, isFaint, frontZ: -2);
    }
}
