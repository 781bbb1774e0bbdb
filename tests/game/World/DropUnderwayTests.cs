/*
 * Checks that corn still on its way to the bag when the player changes world is saved to the world
 * where it dropped.
 */
namespace Tillhaven.Game.Tests;

public sealed class DropUnderwayTests
{
    [Fact]
    public void A_crop_that_is_bagged_after_a_change_of_world_stays_in_its_own()
    {
        using var farm = new FarmFixture();
        Drop.Spawn(FarmFixture.Crop("Corn"), farm.Player.Node.Position).Collect(delay: 1, value: 3);

        farm.Execute("ChangeWorld 1");
        farm.Run(2);

        Assert.Empty(farm.Game.Inventory);
        Assert.Equal(3, Assert.Single(farm.Save.WorldSaves[0].Crops).Amount);
    }
}
