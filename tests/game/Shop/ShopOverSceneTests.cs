namespace Tillhaven.Game.Tests;

public sealed class ShopOverSceneTests
{
    [Fact]
    public void A_scene_that_ends_behind_the_shop_lets_nothing_interrupt_it()
    {
        using var farm = new FarmFixture();
        farm.Run(1);
        farm.Player.SuperFarmerAnim();
        farm.Hands.Tap("Shop");

        farm.Run(4);
        Assert.False(GameController.IsInNormalGameplay);

        farm.Hands.Back();
        Assert.True(GameController.IsInNormalGameplay);
    }
}
