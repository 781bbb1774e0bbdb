/*
 * Tests the buttons offered at a field: the ordinary tool and the golden one, which gives minutes
 * of a super farmer spell for free or for a video. Most tests set the count of field encounters
 * relative to a threshold, have the buttons proposed, tap the golden one and compare minutes and
 * gems. ProposeField does this without walking, while tests about a spell that starts, ends or
 * runs low put the player at a real field so that the game proposes by itself. Shown reads the
 * resulting buttons in tree order, so the expected arrays depend on order too.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class ToolBoxTests : IDisposable
{
    /// <summary>
    /// These are node names of instantiated templates. They serve both to compare with Shown and to
    /// find the button to tap.
    /// </summary>
    private const string Action = "ToolButton(Clone)";
    private const string Golden = "RewardButton(Clone)";

    private readonly FarmFixture _farm = FarmFixture.FromSave(save => save.TutoFinished = true);

    /// <summary>
    /// This is the total of minutes added to the spell and not what remains, so time that passes in
    /// a running spell does not lower it.
    /// </summary>
    private float MinutesBought => _farm.Save.SuperFarmerSave.SuperFarmerDuration;

    private static string[] Shown =>
        [.. ToolBox.Instance.Node.GetAllInChildren<InteractionButtonBase>().Select(button => button.Node.Name)];

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// Below the threshold both buttons stand side by side. At the threshold the golden one is free
    /// and stands alone, unless the spell still has too long to run, in which case only the
    /// ordinary tool is left.
    /// </summary>
    [Theory]
    [InlineData(-2, true, new[] { Action, Golden })]
    [InlineData(-1, true, new[] { Action, Golden })]
    [InlineData(0, true, new[] { Golden })]
    [InlineData(0, false, new[] { Action })]
    public void The_tool_gives_way_only_to_a_free_golden_one(int pastThreshold, bool canBuy, string[] expected)
    {
        // Ten minutes is more than the five below which more of the spell is on sale.
        if (!canBuy)
            _farm.Save.SuperFarmerSave.AddSuperFarmerTime(10);
        ProposeField(pastThreshold);

        Assert.Equal(expected, Shown);
    }

    /// <summary>
    /// The offer grows with the time left: 0.25 minutes brings 1.5 more and 1 minute brings 3. With
    /// no spell running the text is empty but its node stays active.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(0.25f, "+1.5<size=30>min</size>")]
    [InlineData(1, "+3<size=30>min</size>")]
    public void The_golden_tool_tells_what_it_adds_to_a_running_spell(float minutesLeft, string expected)
    {
        if (minutesLeft > 0)
            _farm.Save.SuperFarmerSave.AddSuperFarmerTime(minutesLeft);
        ProposeField(pastThreshold: -2);

        var time = ToolBox.Instance.InteractionButtons.OfType<InteractionButtonRV>().Single().TimeText;
        Assert.Equal((true, expected), (time.Node.IsActive, time.Text));
    }

    [Fact]
    public void The_golden_tool_adds_the_minutes_it_showed_though_the_spell_ran_down_a_level_meanwhile()
    {
        _farm.WaitForVideo();
        // The spell starts at 125 seconds, for which 5 minutes are offered. Ten seconds later
        // about 115 are left, which is a lower level, yet the tap must still add the 5 that the
        // button showed.
        _farm.Save.SuperFarmerSave.AddSuperFarmerTime(125 / 60f);
        ProposeField(pastThreshold: -2);
        var time = ToolBox.Instance.InteractionButtons.OfType<InteractionButtonRV>().Single().TimeText;
        Assert.Equal("+5<size=30>min</size>", time.Text);

        _farm.Run(10);
        _farm.WatchVideo(() => _farm.Hands.Tap(Golden));

        // The total is 2.083 + 5 = 7.083 minutes; the ten seconds played are not taken off.
        Assert.Equal(125 / 60f + 5, MinutesBought, 0.001f);
    }

    /// <summary>
    /// A video plays for seconds, and the spell may end under it, which has the buttons proposed afresh.
    /// </summary>
    [Fact]
    public void The_golden_tool_adds_the_minutes_it_showed_though_the_spell_ended_under_its_video()
    {
        // This is far below the threshold, so the golden tool costs a video and does not stand
        // alone.
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold - 100;
        _farm.Game.SuperFarmerManager.OnSuperFarmerBought(0.25f);
        _farm.PutPlayerAt(_farm.Field("corn1").GetSignPosition());
        _farm.WaitForVideo();
        // With under two seconds left, the spell runs out while the video plays.
        _farm.Runtime.RunUntil(() => _farm.Save.SuperFarmerSave.RemainingSuperFarmerTime < TimeSpan.FromSeconds(2));
        var golden = ToolBox.Instance.InteractionButtons.OfType<InteractionButtonRV>().Single();
        Assert.Equal("+1.5<size=30>min</size>", golden.TimeText.Text);

        _farm.Settings.AdOutcome = AdOutcome.Ask;
        _farm.Hands.Tap(Golden);
        // The video is followed by hand here: first until it is on, then until it is over, then
        // one more second for the reward to arrive.
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInAd);
        _farm.Runtime.RunUntil(() => !_farm.Ads.IsInAd);
        _farm.Run(1);

        // The old quarter minute went with the spell, so only the promised 1.5 counts. An offer
        // worked out afresh with no spell running would have given 0.5.
        Assert.Equal(1.5f, MinutesBought, 0.001f);
    }

    [Fact]
    public void The_golden_tool_is_free_once_and_then_drops_no_gems()
    {
        int gems = _farm.Save.HCBalance;
        ProposeField(pastThreshold: 0);
        _farm.Hands.Tap(Golden);
        // Eight seconds leave time for gems to land, so an unchanged balance means that none were
        // dropped.
        _farm.Run(8);
        Assert.Equal((0.5f, gems), (MinutesBought, _farm.Save.HCBalance));
        Assert.Empty(_farm.Game.Save.Buckets);

        // The encounter count is the same as before, but the free use is spent, so the ordinary
        // tool is offered beside the golden one again.
        ProposeField(pastThreshold: 0);
        Assert.Equal([Action, Golden], Shown);
    }

    /// <summary>
    /// Both outcomes pay the same gems; only the minutes depend on watching to the end.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Reward, 0.5f)]
    [InlineData(AdOutcome.Close, 0)]
    public void A_video_always_drops_gems_but_rewards_only_if_watched(AdOutcome outcome, float minutes)
    {
        int gems = _farm.Save.HCBalance;
        _farm.WaitForVideo();
        ProposeField(pastThreshold: -2);
        string placement = _farm.WatchVideo(() => _farm.Hands.Tap(Golden), outcome);
        _farm.Run(8);

        Assert.Equal(("InterBut_Field", minutes), (placement, MinutesBought));
        Assert.Equal(gems + _farm.Game.RVHCGainAmount, _farm.Save.HCBalance);
        Assert.Empty(Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gems_of_a_video_are_kept_once_by_a_game_that_ends_before_they_are_thrown(bool crash)
    {
        int gems = _farm.Save.HCBalance;
        _farm.WaitForVideo();
        ProposeField(pastThreshold: -2);
        // The video is closed early, so gems are all it pays, and the game ends straight after it.
        _farm.WatchVideo(() => _farm.Hands.Tap(Golden), AdOutcome.Close);
        _farm.Relaunch(crash: crash);
        _farm.Run(8);

        // The exact sum catches both mistakes: gems lost with the old session, and gems paid by
        // both sessions.
        Assert.Equal(gems + _farm.Game.RVHCGainAmount, _farm.Save.HCBalance);
    }

    [Fact]
    public void A_golden_button_pressed_just_after_its_video_was_taken_elsewhere_plays_nothing_and_pays_nothing()
    {
        _farm.WaitForVideo();
        ProposeField(pastThreshold: -2);
        // Another placement uses up the video while the golden button stays on the screen. The
        // gems are counted only afterwards, so the balance compared is the one just before the
        // tap.
        _farm.WatchVideo(() => _farm.Ads.ShowRewarded("Elsewhere", _ => { }));
        int gems = _farm.Save.HCBalance;
        Assert.False(_farm.Ads.IsRewardedAdAvailable);

        _farm.Hands.Tap(Golden);
        _farm.Run(8);

        Assert.Equal(gems, _farm.Save.HCBalance);
        // The use of the placement must not be counted either, since that count decides whether
        // the golden tool is free.
        Assert.Equal(0, _farm.Save.GetGIPlacementTriggers(RewardPlacements.Field));
        Assert.Equal([Action, Golden], Shown);
    }

    [Fact]
    public void Offline_the_golden_button_says_so_and_does_nothing()
    {
        Application.Host.IsOnline = false;
        ProposeField(pastThreshold: -2);
        _farm.Hands.Tap(Golden);

        Assert.True(Hands.CanRead("No internet"));
        Assert.Equal(0, _farm.Save.GetGIPlacementTriggers(RewardPlacements.Field));
    }

    [Fact]
    public void A_spell_that_ends_at_a_field_leaves_the_buttons_as_they_are_without_it()
    {
        // Ten short of the threshold keeps both buttons on offer, with and without the spell.
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold - 10;
        _farm.Game.SuperFarmerManager.OnSuperFarmerBought(0.5f);
        _farm.Run(4);
        _farm.PutPlayerAt(_farm.Parcel("corn1").Node.Position);
        _farm.Run(1);
        var toolBox = ToolBox.Instance;
        Assert.True(toolBox.SuperFarmerRoot.IsActive);
        Assert.Equal([Action, Golden], Shown);

        // The spell lasts 30 seconds, of which 5 have passed, so 30 more take it well past its end
        // while the player stands still.
        _farm.Run(30);
        Assert.False(_farm.Player.IsSuperFarmer);
        Assert.False(toolBox.SuperFarmerRoot.IsActive);
        Assert.Equal([Action, Golden], Shown);
        var golden = toolBox.InteractionButtons.OfType<InteractionButtonRV>().Single();
        Assert.Equal("", golden.TimeText.Text);
        var action = toolBox.InteractionButtons.OfType<InteractionButton>().Single();
        // The ordinary tool must also have dropped its golden picture, which it wears only during
        // a spell.
        Assert.DoesNotContain(action.ToolImage.Sprite, toolBox.GoldFieldToolSprites);
    }

    [Fact]
    public void A_golden_tool_picked_up_at_a_field_gives_its_buttons_the_badge_and_the_golden_tools()
    {
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold - 10;
        _farm.PutPlayerAt(_farm.Parcel("corn1").Node.Position - Vector3.UnitZ * 1.5f);
        _farm.Run(1);
        var toolBox = ToolBox.Instance;
        Assert.Equal([Action, Golden], Shown);

        // The player stands 1.5 units short of the field's centre and the golden tool lies 2.5
        // ahead, so the drag upwards walks into it without a new approach to the field.
        var ahead = _farm.Player.Node.Position + Vector3.UnitZ * 2.5f;
        _farm.Game.SuperFarmerDrops[0].Instantiate(ahead, Quaternion.Identity);
        _farm.Run(0.6f);
        _farm.Hands.Drag(new Vector2(0, 80), 0.3f);
        _farm.Run(1);
        _farm.WatchVideo(() => _farm.Hands.Tap("Watch"));
        _farm.Run(4);

        Assert.True(_farm.Player.IsSuperFarmer);
        Assert.True(toolBox.SuperFarmerRoot.IsActive);
        Assert.Equal([Action, Golden], Shown);
        Assert.Contains(ActionPicture, toolBox.GoldFieldToolSprites);
        var golden = toolBox.InteractionButtons.OfType<InteractionButtonRV>().Single();
        // The text was built before there was a spell; now that one runs, it must name the minutes
        // to be added.
        Assert.NotEqual("", golden.TimeText.Text);
    }

    [Theory]
    [InlineData(Field.State.Seed)]
    [InlineData(Field.State.Water)]
    [InlineData(Field.State.Harvest)]
    public void The_tool_offered_follows_a_field_that_a_worker_moves_on_under_it(Field.State start)
    {
        var corn = _farm.Field("corn1");
        // States are forced forward one by one until the wanted one comes up, so each case begins
        // from the same field in a different state.
        while (corn.FieldState != start)
            corn.CompleteState(corn.FieldState, force: true);
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold - 100;
        _farm.PutPlayerAt(corn.GetSignPosition());
        _farm.Run(1);
        // The sprites are indexed by the number of the state, so their order must match the enum.
        Assert.Equal(ToolBox.Instance.FieldToolSprites[(int)start], ActionPicture);

        // The player does not move, so the new picture has to come from the field's change and not
        // from a new arrival.
        corn.CompleteState(start, force: false);
        _farm.Run(1);

        Assert.NotEqual(start, corn.FieldState);
        Assert.Equal(ToolBox.Instance.FieldToolSprites[(int)corn.FieldState], ActionPicture);
    }

    /// <summary>More of the spell is on sale once less than its last five minutes are left.</summary>
    [Fact]
    public void More_of_the_spell_is_offered_at_a_field_once_it_has_run_down_to_where_it_is_on_sale()
    {
        _farm.Game.SuperFarmerManager.OnSuperFarmerBought(10);
        _farm.Run(3);
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold - 100;
        _farm.PutPlayerAt(_farm.Field("corn1").GetSignPosition());
        _farm.Run(1);
        Assert.Equal([Action], Shown);

        // About 4 of the 600 seconds have passed, and 5.1 minutes more leave roughly 4.8, just
        // under the limit of five.
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(5.1));
        _farm.Run(1);
        Assert.Equal([Action, Golden], Shown);
        var golden = ToolBox.Instance.InteractionButtons.OfType<InteractionButtonRV>().Single();
        Assert.Equal("+5<size=30>min</size>", golden.TimeText.Text);
    }

    [Theory]
    [InlineData("Fishing", false)]
    [InlineData("Tree", false)]
    [InlineData("TreePNJ", true)]
    public void Other_placements_are_free_the_first_time_at_most(string placement, bool isFreeAtFirst)
    {
        // The answer depends on the placement and its count of uses: one use ends the free offer
        // of TreePNJ, and the other two never have one.
        Assert.Equal(isFreeAtFirst, ToolBox.IsRvToolFree(placement));
        _farm.Save.IncreaseGIPlacementTriggers(placement);
        Assert.False(ToolBox.IsRvToolFree(placement));
    }

    /// <summary>
    /// Single throws unless there is exactly one ordinary button, so this cannot be read while the
    /// golden tool stands alone.
    /// </summary>
    private static Sprite? ActionPicture =>
        ToolBox.Instance.InteractionButtons.OfType<InteractionButton>().Single().ToolImage.Sprite;

    /// <summary>
    /// Zero means exactly at the threshold and negative values lie below it. The count must be set
    /// before the proposal, which reads it, and the short run lets the buttons appear.
    /// </summary>
    private void ProposeField(int pastThreshold)
    {
        _farm.Save.GIFieldEncounter = _farm.Game.FieldGoldInteractionThreshold + pastThreshold;
        UIController.Instance.ProposeTool(Scenes.FindAll<FieldCell>()[0], Field.State.Seed);
        _farm.Run(0.3f);
    }
}
