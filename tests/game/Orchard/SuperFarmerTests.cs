/*
 * Tests the timed super farmer mode: how bought or watched minutes add up, what is offered next,
 * and when the mode ends. Times are added in minutes, while RemainingTime gives a level on the
 * bar's scale of four, whose steps grow longer. The tests buy through the manager or walk into a
 * golden tool, then let game time, a relaunch or a changed clock act on what was saved.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class SuperFarmerTests : IDisposable
{
    private readonly FarmFixture _farm = OrchardIsland.Start();

    private SuperFarmerManager Manager => _farm.Game.SuperFarmerManager;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(0, 0, 0.5f, true)]
    [InlineData(15, 0.5f, 1.5f, true)]
    [InlineData(75, 1.5f, 3, true)]
    [InlineData(210, 2.5f, 5, true)]
    [InlineData(300, 3, 5, false)]
    [InlineData(900, 4, 5, false)]
    public void The_offer_grows_with_the_time_left(float seconds, float level, float offered, bool isOnSale)
    {
        // The first level takes 30 s and the second 90 s, so 75 s fill the first and half of the
        // second: (75 - 30) / 90 + 1 = 1.5. From level 3 on, nothing is on sale.
        Manager.Save.AddSuperFarmerTime(seconds / 60);

        Assert.Equal(level, Manager.RemainingTime(), 0.001);
        Assert.Equal((offered, isOnSale), (Manager.GetNextExtraTime(), Manager.CanBuySuperFarmer));
    }

    [Theory]
    [InlineData(0, 30, 0.25f)]
    [InlineData(100, 280, (2 + 160 / 180f) / 4)]
    public void A_bought_offer_lengthens_the_mode_and_fills_the_bars(float secondsLeft, float seconds, float fill)
    {
        if (secondsLeft > 0)
            Manager.Save.AddSuperFarmerTime(secondsLeft / 60);
        // With 100 s left the offer is 3 minutes, which makes 280 s. Two levels take 120 s, and
        // the other 160 s fill 160 / 180 of the third, out of four.
        Manager.OnSuperFarmerBought(Manager.GetNextExtraTime());
        var hud = UIController.Instance;

        Assert.Equal(seconds, Manager.Save.RemainingSuperFarmerTime.TotalSeconds, 0.01);
        Assert.Equal(fill, hud.SFFillBar1.Fill, 0.001f);
        Assert.True(Manager.CanBuySuperFarmer);
        // The purchase is in the save file before another frame has run.
        Assert.Equal(Manager.Save.SuperFarmerDuration, _farm.ReadSaveFile().SuperFarmerSave.SuperFarmerDuration);
        _farm.Run(0.6f);
        // The second bar only catches up with the first after a moment.
        Assert.Equal(fill, hud.SFFillBar2.Fill, 0.01f);
    }

    [Fact]
    public void Bought_time_adds_up_outlives_a_crash_and_runs_out_while_closed()
    {
        Manager.OnSuperFarmerBought(0.5f);
        _farm.Run(4);
        Manager.OnSuperFarmerBought(1.5f);
        // 30 - 4 + 90 leaves 116 s, and 100 s closed leave 16. Had the second purchase replaced
        // the first, its 90 s would already be over.
        _farm.Relaunch(TimeSpan.FromSeconds(100), crash: true);
        Assert.True(_farm.Player.IsSuperFarmer);

        _farm.Run(20);
        Assert.False(_farm.Player.IsSuperFarmer);
    }

    [Fact]
    public void A_spell_that_is_over_stays_over_when_the_clock_is_set_back()
    {
        Manager.OnSuperFarmerBought(0.5f);
        _farm.Run(31);
        Assert.False(_farm.Player.IsSuperFarmer);

        // An end time merely compared with the clock would lie ahead again after this, and the
        // mode would come back.
        _farm.Runtime.ChangeDate(-TimeSpan.FromHours(1));
        _farm.Run(1);
        Assert.Equal((false, 0), (_farm.Player.IsSuperFarmer, Manager.RemainingTime()));
    }

    [Theory]
    [InlineData(0, "Bl_Watercan(Clone)", AdOutcome.Reward, 2)]
    [InlineData(1, "Bl_Scynthe(Clone)", AdOutcome.Reward, 3)]
    [InlineData(0, "Bl_Watercan(Clone)", AdOutcome.Close, 0)]
    public void A_golden_tool_gives_its_minutes_for_a_video(int kind, string name, AdOutcome outcome, float minutes)
    {
        var tool = _farm.Game.SuperFarmerDrops[kind]
            .Instantiate(_farm.Player.Node.Position + Vector3.UnitZ * 2.5f, Quaternion.Identity);
        _farm.Run(0.6f);
        _farm.Hands.Drag(new Vector2(0, 80), 0.3f);
        _farm.Run(1);
        Assert.Equal(name, _farm.WatchVideo(() => _farm.Hands.Tap("Watch"), outcome));
        _farm.Run(4);

        Assert.Equal((minutes, minutes > 0), (Manager.Save.SuperFarmerDuration, _farm.Player.IsSuperFarmer));
        // The tool is used up even when the video is closed early and gives nothing.
        Assert.True(tool.Node.IsDestroyed && GameController.IsInNormalGameplay);
        Assert.Equal(_farm.Player.Node, CameraRig.Instance.Target);
    }
}
