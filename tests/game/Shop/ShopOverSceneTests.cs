/*
 * Plays the super farmer show and opens the shop over it, then checks what state the farmer and
 * the game are left in. Both tests start a farm of their own and let it run a second before the
 * show. The four seconds run behind the shop outlast the show, so its end falls while the shop is
 * still open.
 */
using static Tillhaven.Game.HumanController;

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

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void The_transformation_ends_as_the_farmer_began_it_even_with_the_shop_opened_over_it(
        bool onBike, bool visitsShop, bool trialRunsOut)
    {
        using var farm = new FarmFixture();
        farm.Run(1);
        farm.Game.StartBikeTrial();
        farm.Game.SetRiding(onBike);

        // Opened once the farmer is flexing, which is only a pose of the show.
        farm.Player.SuperFarmerAnim();
        farm.Run(0.6f);
        if (visitsShop)
            farm.Hands.Tap("Shop");
        // Half a second of trial is left, so it runs out within the next four seconds and the
        // farmer must end on foot and Idle.
        if (trialRunsOut)
            farm.Save.BikeTrialRemainingSeconds = 0.5;
        farm.Run(4);
        if (visitsShop)
            farm.Hands.Back();
        farm.Run(0.5f);

        bool isRiding = onBike && !trialRunsOut;
        Assert.Equal(isRiding, farm.Player.IsOnbike);
        Assert.Equal(isRiding ? AnimState.Biking : AnimState.Idle, farm.Player.CurAnimState);
    }
}
