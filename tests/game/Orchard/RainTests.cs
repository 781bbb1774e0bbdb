/*
 * Follows a shower from its trigger to its payment: the popup freezes the farmer, its end ripens
 * the section in waves, and later the gems are thrown and the display returns. Most tests start
 * the rain from the console and close it with Back; the ones about ads first make an interstitial
 * due through MakeInterstitialDue. Several relaunch the game midway, to show that growth and gems
 * survive a quit or a kill, and that the gems are paid once.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class RainTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each one starts on a fresh farm.
    /// </summary>
    private readonly FarmFixture _farm = OrchardIsland.Start();

    private static bool IsRaining => UIController.Instance.PopupRain.IsOpened;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(AdOutcome.Close)]
    [InlineData(AdOutcome.Fail)]
    public void Leaving_a_field_brings_rain_that_ripens_this_section_however_its_ad_ends(AdOutcome outcome)
    {
        // Wheat is moved past Seed and corn is left alone, so the rain has to ripen fields at
        // different stages.
        _farm.Field("wheat").CompleteState(Field.State.Seed, force: false);
        int gems = _farm.Save.HCBalance;
        _farm.StandOn("corn");
        MakeInterstitialDue();
        // Home lies north of the corn, so this drag takes the farmer off the field, which sets off
        // the rain.
        _farm.Hands.Drag(new Vector2(0, 80), 0.8f);
        Assert.True(IsRaining && _farm.Player.IsFreeze);

        // The popup ignores input for its first half second, so an earlier tap would be lost.
        _farm.Run(0.5f);
        _farm.WatchInterstitial(() => _farm.Hands.Tap("LetsGrow"), outcome);
        _farm.Run(14);

        AssertAll("corn", Field.State.Harvest);
        AssertAll("wheat", Field.State.Harvest);
        // The far field lies in another section, beyond the road, and must not have grown.
        AssertAll("far", Field.State.Seed);
        Assert.Equal(gems + _farm.Game.IVHCGainAmount, _farm.Save.HCBalance);
        Assert.True(GameController.IsInNormalGameplay && UIController.Instance.GameScreen.IsActive);
        Assert.Equal((false, 0), (_farm.Game.RainPS.IsPlaying, Lighting.Current.Overcast));
    }

    [Theory]
    [InlineData("too soon")]
    [InlineData("offline")]
    [InlineData("all ripe")]
    [InlineData("frozen")]
    public void It_stays_dry_when(string reason)
    {
        // Each case spoils one condition and leaves the others met: with no ripe section, no
        // freeze, a connection and a due ad, it would rain.
        if (reason == "all ripe")
            _farm.Game.GrowSection(allTogether: true);
        if (reason != "too soon")
            MakeInterstitialDue();
        if (reason == "frozen")
            _farm.Player.FreezePlayer();
        Application.Host.IsOnline = reason != "offline";

        _farm.Game.CheckAdEvents();

        Assert.False(IsRaining);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gems_of_a_shower_are_kept_once_by_a_game_that_ends_before_they_are_thrown(bool crash)
    {
        int gems = _farm.Save.HCBalance;
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        // At 0.6 s the popup listens again, so Back ends the shower. The relaunch half a second
        // later comes before the gems are thrown.
        _farm.Hands.Back();
        _farm.Run(0.5f);
        Assert.False(IsRaining);

        _farm.Relaunch(crash: crash);
        _farm.Run(3);
        // The exact sum catches both a lost payment and one made twice, by the save and again by
        // the throw.
        Assert.Equal(gems + _farm.Game.IVHCGainAmount, _farm.Save.HCBalance);
    }

    [Fact]
    public void The_popup_is_deaf_for_half_a_second()
    {
        _farm.Execute("StartRain");
        // Back at 0.3 s is ignored and at 0.6 s is heard, which puts the half second between the
        // two.
        _farm.Run(0.3f);
        _farm.Hands.Back();
        Assert.True(IsRaining);

        _farm.Run(0.3f);
        _farm.Hands.Back();
        Assert.False(IsRaining);
    }

    [Fact]
    public void A_shop_opened_before_the_rain_has_paid_keeps_the_display_off_until_it_closes()
    {
        var hud = UIController.Instance;
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Game.StopRain();
        hud.PopupRain.Close();
        hud.OpenShop(ShopPanel.CoinsPanel, _farm.Player);

        // Two seconds take the game past the payment, which would otherwise have brought the
        // display back over the shop.
        _farm.Run(2);
        Assert.False(hud.GameScreen.IsActive);

        hud.CloseShop();
        Assert.True(hud.GameScreen.IsActive && hud.ToolBox.Node.IsActive);
    }

    [Fact]
    public void A_shower_that_comes_before_the_last_has_paid_is_not_given_up_by_its_steps()
    {
        var hud = UIController.Instance;
        int gems = _farm.Save.HCBalance;
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Hands.Back();
        _farm.Run(0.3f);
        // The first shower ended 0.3 s ago and is still unpaid, so its remaining steps will run
        // during the second.
        _farm.Execute("StartRain");

        // Long enough for the first shower's last steps, which must neither unfreeze the farmer
        // nor show the display while the second still rains.
        _farm.Run(2.5f);
        Assert.True(IsRaining && _farm.Player.IsFreeze && _farm.Game.IsRainUnderway);
        Assert.False(hud.GameScreen.IsActive || hud.SignRoot.IsActive);

        _farm.Hands.Back();
        _farm.Run(4);
        Assert.True(GameController.IsInNormalGameplay && hud.GameScreen.IsActive && hud.SignRoot.IsActive);
        // Both showers pay in full: the second neither replaces nor swallows the first one's gems.
        Assert.Equal(gems + 2 * _farm.Game.IVHCGainAmount, _farm.Save.HCBalance);
    }

    [Fact]
    public void Rain_asked_for_from_the_console_over_the_map_keeps_the_display_off()
    {
        // The rain closes the map, and closing a map must not bring the display back under the
        // popup.
        _farm.Game.Minimap.SetVisible(true);
        _farm.Execute("StartRain");
        _farm.Step();

        Assert.True(IsRaining && !_farm.Game.Minimap.IsActive);
        Assert.False(UIController.Instance.GameScreen.IsActive);
    }

    [Fact]
    public void A_section_grown_slowly_and_cleaned_is_ready_to_be_sown()
    {
        _farm.Execute("GrowSection false");
        _farm.Run(4.6f);
        AssertAll("corn", Field.State.Harvest);

        _farm.Execute("CleanSection");
        AssertAll("corn", Field.State.Seed);
        // Cleaning resets the ripe cells without harvesting them, so no crop reaches the
        // inventory.
        Assert.Empty(_farm.Game.Inventory);
    }

    [Theory]
    [InlineData("rain", false)]
    [InlineData("rain", true)]
    [InlineData("slow growth", false)]
    public void A_game_that_ends_while_the_section_ripens_finds_it_ripe(string growth, bool crash)
    {
        _farm.Field("wheat").CompleteState(Field.State.Seed, force: false);
        if (growth == "rain")
        {
            _farm.Execute("StartRain");
            _farm.Run(0.6f);
            _farm.Hands.Back();
        }
        else
        {
            _farm.Execute("GrowSection false");
        }

        // The crop comes up in waves: the first is up, and the rest is still to come.
        var cells = _farm.Field("corn").FieldCells;
        // Stops at the first ripe cell; the next check makes sure that others are still unripe, so
        // that the relaunch does fall in mid-growth.
        _farm.Runtime.RunUntil(() => cells.Exists(cell => cell.CurrentState == Field.State.Harvest));
        Assert.Contains(cells, cell => cell.CurrentState != Field.State.Harvest);
        // A killed game gets no save on its way out, so the half-ripe section is saved here, and
        // loading has to finish it.
        if (crash)
            _farm.Game.SaveGame();
        _farm.Relaunch(crash: crash);

        AssertAll("corn", Field.State.Harvest);
        AssertAll("wheat", Field.State.Harvest);
    }

    [Fact]
    public void A_game_killed_as_a_shower_ends_keeps_the_growth_beside_the_gems()
    {
        _farm.Field("wheat").CompleteState(Field.State.Seed, force: false);
        int gems = _farm.Save.HCBalance;
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Hands.Back();
        // A single frame after the tap is all the time the game gets to store both the growth and
        // the gems.
        _farm.Step();

        // Killed before the waves are up, and long before the gems are thrown.
        _farm.Relaunch(crash: true);

        AssertAll("corn", Field.State.Harvest);
        AssertAll("wheat", Field.State.Harvest);
        Assert.Equal(gems + _farm.Game.IVHCGainAmount, _farm.Save.HCBalance);
    }

    [Fact]
    public void A_shower_ended_by_a_tap_ripens_in_waves_all_the_same()
    {
        // The message that the ad failed is closed by a tap, and each tap saves.
        MakeInterstitialDue();
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.WatchInterstitial(() => _farm.Hands.Tap("LetsGrow"), AdOutcome.Fail);

        // A save in mid-shower must not ripen the field at once: some cell is still unripe right
        // after the ad, and all are ripe 0.4 s later.
        Assert.Contains(_farm.Field("corn").FieldCells, cell => cell.CurrentState != Field.State.Harvest);
        _farm.Run(0.4f);
        AssertAll("corn", Field.State.Harvest);
    }

    [Fact]
    public void The_painted_sky_greys_with_the_rain_as_the_lit_world_does_and_clears_after_it()
    {
        var sky = Scenes.Find<Skydome>()!.Node.Require<MeshRenderer>();
        _farm.Step();
        Assert.Equal(Color.White, sky.Tint);

        _farm.Execute("StartRain");
        _farm.Run(2);
        var light = Lighting.Current;
        // The dot product with One adds up red, green and blue, so clouded / clear is the share of
        // the clear day's light that is left: a half would give a tint of 0.5.
        float clouded = Vector3.Dot((light.Sunlight.ToVector() + light.Skylight.ToVector()).AsVector3(), Vector3.One);
        float clear = Vector3.Dot((light.SunColor.ToVector() + light.SkyColor.ToVector()).AsVector3(), Vector3.One);
        Assert.Equal(clouded / clear, sky.Tint.B, 4);
        // Equal channels make a pure grey, and alpha stays at 1 so that the sky does not turn
        // see-through.
        Assert.Equal((sky.Tint.B, sky.Tint.B, 1), (sky.Tint.R, sky.Tint.G, sky.Tint.A));
        Assert.All(sky.Node.GetAllInChildren<MeshRenderer>(), part => Assert.Equal(sky.Tint, part.Tint));

        _farm.Game.StopRain();
        _farm.Run(12);
        Assert.Equal(Color.White, sky.Tint);
    }

    /// <summary>
    /// Zero intervals alone are not relied on: the cooldown is restarted, and the game is run until
    /// its own check says that an ad for the rain is due.
    /// </summary>
    private void MakeInterstitialDue()
    {
        (_farm.Game.SecondsBetweenInterstitials, _farm.Game.SecondsBeforeFirstInterstitial) = (0, 0);
        _farm.Ads.ResetInterstitialCoolDown(startOrResume: true);
        _farm.Run(0.5f);
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialCooldownElapsed("Rain"));
    }

    private void AssertAll(string label, Field.State state)
    {
        // Assert.All passes on an empty list, so the field's own state is checked beside its
        // cells.
        Assert.Equal(state, _farm.Field(label).FieldState);
        Assert.All(_farm.Field(label).FieldCells, cell => Assert.Equal(state, cell.CurrentState));
    }
}
