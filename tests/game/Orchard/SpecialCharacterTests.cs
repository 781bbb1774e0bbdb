namespace Tillhaven.Game.Tests;

public sealed class SpecialCharacterTests : IDisposable
{
    private readonly FarmFixture _farm = OrchardIsland.Start();

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData("barnman", "I empty all your barns!", "Corn")]
    [InlineData("treeman", "I pick all your fruit!", "Lemon")]
    [InlineData("cowboy", "I tend all your animals!", "Egg")]
    public void The_first_chore_is_free_and_with_nothing_to_do_none_is_offered(string who, string words, string crop)
    {
        _farm.Execute("MaxAllBarns");
        _farm.Execute("SetBarnsFull 0.5");
        _farm.Approach(who);
        Assert.True(Hands.CanRead(words));

        _farm.Hands.Tap(OrchardIsland.RewardButton);
        _farm.Run(5);
        Assert.True(_farm.Carried(crop) > 0);

        _farm.Approach(who);
        Assert.True(Hands.CanRead(words));
        Assert.Empty(ToolBox.Instance.InteractionButtons);
    }

    [Fact]
    public void The_tree_man_gets_the_fruit_that_grew_while_a_tree_slept()
    {
        _farm.Game.CollectAllTrees(_farm.Player.Node);
        _farm.Run(121);
        _farm.Save.IncreaseGIPlacementTriggers("TreePNJ");
        _farm.Approach("treeman");
        Assert.True(Hands.CanRead("100% full"));

        string placement = _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        Assert.Null(UIController.Instance.Bubble.Target);
        _farm.Run(4);

        Assert.Equal(("InterBut_TreePNJ", 24, 24), (placement, _farm.Carried("Apple"), _farm.Carried("Lemon")));
    }

    [Fact]
    public void The_super_merchant_sells_everything_even_if_the_player_leaves()
    {
        _farm.Execute("GetCrop Corn 4000");
        _farm.Execute("GetCrop Lemon 500");
        var expected = _farm.Game.CurrencyAmount + _farm.Game.GetInventoryValue();
        _farm.Approach("dealer");
        _farm.Hands.Tap(OrchardIsland.RewardButton);
        _farm.StandOn("lemon", z: -2.8f);
        _farm.Run(15);

        Assert.Empty(_farm.Game.Inventory);
        Assert.Equal(expected.ToString(), _farm.Game.CurrencyAmount.ToString());
        Assert.True(_farm.Parcel("dealer").SpecialPNJ?.CanInterract);
    }

    /// <summary>
    /// 100 corn and 10 lemons are worth 390 coins, and 1000 corn and 10 lemons 3090: a quarter more with the cat, to
    /// one decimal, never rounded up, as the sale pays them.
    /// </summary>
    [Theory]
    [InlineData(false, 100, "+390")]
    [InlineData(true, 100, "+487.5")]
    [InlineData(true, 1000, "+3.8k")]
    public void The_super_merchant_offers_what_the_sale_pays_to_one_decimal(bool hasCat, int corn, string offer)
    {
        if (hasCat)
            _farm.Execute("SetPet Cat");
        _farm.Execute($"GetCrop Corn {corn}");
        _farm.Execute("GetCrop Lemon 10");
        _farm.Approach("dealer");

        Assert.True(Hands.CanRead(offer));
    }

    [Fact]
    public void A_character_still_at_its_chore_offers_no_video_for_it_until_it_is_done()
    {
        ReturnWhileTheBarnManIsBusy();
        Assert.False(_farm.Parcel("beside").SpecialPNJ?.CanInterract);
        Assert.Empty(ToolBox.Instance.InteractionButtons);

        _farm.Run(3);
        _farm.Execute("SetBarnsFull 0.5");
        _farm.StandOn("yard");
        _farm.Step();
        _farm.Approach("beside");
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);
    }

    [Fact]
    public void A_farmer_who_waits_beside_a_busy_character_is_offered_the_video_once_the_chore_is_done()
    {
        ReturnWhileTheBarnManIsBusy();
        _farm.Execute("SetBarnsFull 0.5");

        _farm.Run(3);
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);
    }

    /// <summary>The recap's collects empty the barns, the trees or the animals while the farmer stands here.</summary>
    [Theory]
    [InlineData("barnman", " 0% full")]
    [InlineData("treeman", " 0% full")]
    [InlineData("cowboy", "All the animals are fine")]
    public void An_offer_whose_chore_is_done_by_other_hands_while_it_shows_is_taken_back(string who, string words)
    {
        _farm.Execute("MaxAllBarns");
        _farm.Execute("SetBarnsFull 0.5");
        _farm.Approach(who);
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);

        DoTheChoreOf(who);
        _farm.Run(3);
        Assert.Empty(ToolBox.Instance.InteractionButtons);
        Assert.True(Hands.CanRead(words));
    }

    [Theory]
    [InlineData("barnman", "SetBarnsFull 0.5")]
    [InlineData("treeman", "ResetMiniGamesCountdown")]
    [InlineData("cowboy", "ResetMiniGamesCountdown")]
    [InlineData("dealer", "GetCrop Corn 10")]
    public void A_chore_that_comes_up_while_the_farmer_waits_beside_its_character_is_offered(string who, string work)
    {
        // The barn man collects only what hired workers farm.
        _farm.Execute("MaxAllBarns");
        DoTheChoreOf(who);
        _farm.Run(3);
        _farm.Approach(who);
        Assert.Empty(ToolBox.Instance.InteractionButtons);

        _farm.Execute(work);
        _farm.Run(1.1f);
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);
    }

    /// <summary>The chore is offered again on every frame that the farmer waits while another button shows.</summary>
    [Fact]
    public void A_chore_is_offered_again_without_allocating()
    {
        _farm.Execute("ResetMiniGamesCountdown");
        _farm.Run(1);
        var cowboy = _farm.Parcel("cowboy").SpecialPNJ!;
        Assert.True(cowboy.IsChoreOnOffer);
        UIController.Instance.TryProposePNJButton(cowboy);

        long before = GC.GetAllocatedBytesForCurrentThread();
        UIController.Instance.TryProposePNJButton(cowboy);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_barn_man_offers_no_video_for_barns_that_the_recap_is_still_emptying_in_turn()
    {
        _farm.FirstWorld = BarnIsland.WithSecondBarn(BarnIsland.WithCharacter("BarnMan"));
        _farm.Relaunch();
        _farm.Execute("MaxAllBarns");
        _farm.Execute("SetBarnsFull 0.5");
        _farm.Approach("beside");
        Assert.NotEmpty(ToolBox.Instance.InteractionButtons);

        _farm.Game.CollectAllBarns(_farm.Player.Node);
        _farm.Run(0.5f);
        Assert.Empty(ToolBox.Instance.InteractionButtons);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_barn_man_and_the_recap_offer_a_video_only_for_a_stock_that_a_hired_worker_farms(bool isHired)
    {
        if (isHired)
            _farm.Execute("MaxAllBarns");

        // Before the workers are hired, this is a stock that nobody farms, as a save whose workers' levels were damaged
        // leaves: its video would have collected nothing.
        _farm.Execute("SetBarnsFull 0.5");
        _farm.Approach("barnman");
        Assert.Equal(isHired, ToolBox.Instance.InteractionButtons.Any());

        var recap = UIController.Instance.PopUpRecap;
        recap.Init(1, 0, 0);
        _farm.Step();
        Assert.Equal((isHired, !isHired), (recap.Barns.Button.Node.IsActive, recap.Barns.FakeButton.IsActive));
    }

    /// <summary>
    /// The video's own save comes before the barns hand their stock over, a second apart, and its gems, whose landing
    /// saves, may land before the last barns of a world have: a game killed meanwhile keeps those that have.
    /// </summary>
    [Fact]
    public void What_the_barn_man_has_collected_for_a_video_is_kept_by_a_game_killed_meanwhile()
    {
        _farm.FirstWorld = BarnIsland.WithSecondBarn(BarnIsland.WithCharacter("BarnMan"))
            .Replace("far    open", "far    open barn Corn 100 Wheat 200 Turnip 400\n"
                + "ff     open field Wheat\nfw     open field Turnip\nft     open field Corn")
            .Replace("gap    nf     .", "gap    nf     ff")
            .Replace("turnip nw    .", "turnip nw    fw")
            .Replace("nt    .", "nt    ft");
        _farm.Relaunch();
        _farm.Execute("MaxAllBarns");
        foreach (var barn in Barns())
            barn.AddToBarn(FarmFixture.Crop("Corn"), 40);
        _farm.Save.IncreaseGIPlacementTriggers("BarnPNJ");
        _farm.Approach("beside");

        _farm.WaitForVideo();
        _farm.Hands.Tap(OrchardIsland.RewardButton);
        _farm.Runtime.RunUntil(() => Barns().Any(barn => barn.IsEmpty));
        _farm.Run(1.5f);
        _farm.Relaunch(crash: true);

        Assert.Equal((80, 2), (_farm.Carried("Corn"), Barns().Count(barn => barn.IsEmpty)));
        Assert.Equal(120, _farm.Carried("Corn") + Barns().Sum(barn => barn.PurseDico.Values.Sum()));
    }

    /// <summary>
    /// The reminder that the barns are full is planned at the quit, which empties the barns still awaiting their turn:
    /// here the slow one, which a player reminded by the quick one's time alone would find short of full.
    /// </summary>
    [Fact]
    public void A_quit_during_the_barn_man_s_collect_reminds_of_the_barns_as_it_leaves_them()
    {
        _farm.FirstWorld = BarnIsland.WithSecondBarn(BarnIsland.WithCharacter("BarnMan"));
        _farm.Relaunch();
        // The first barn's quick worker fills it in less than four minutes, the second's slow one in five.
        (_farm.Parcel("barn").Barn!.Save.WorkersUpgradesIndexes[0], _farm.Parcel("next").Barn!.Save
            .WorkersUpgradesIndexes[0]) = (5, 0);
        _farm.Relaunch();
        _farm.Execute("SetBarnsFull 1");
        _farm.Approach("beside");

        _farm.Hands.Tap(OrchardIsland.RewardButton);
        _farm.Runtime.RunUntil(() => Barns().Any(barn => barn.IsEmpty));
        _farm.Runtime.Runtime.Quit();

        var full = Clock.After(_farm.Game.GetBarnsETA()!.Value, TimeSpan.FromMinutes(5));
        Assert.True(Barns().All(barn => barn.IsEmpty));
        Assert.Contains(PerRun<Services.StoredNotificationCenter>.Value.Scheduled, note => note.Time == full);
    }

    /// <summary>
    /// The video's own save comes before the sale, which takes a batch a frame for seconds: a game killed after the
    /// sale keeps what has been sold and what it pays, whose coins may still be in the air.
    /// </summary>
    [Fact]
    public void What_the_super_merchant_has_sold_for_a_video_is_kept_by_a_game_killed_after()
    {
        var expected = StartTheSuperMerchantsSaleForAVideo();
        _farm.Runtime.RunUntil(() => _farm.Parcel("dealer").SpecialPNJ is { CanInterract: false }
            && _farm.Game.Inventory.Count == 0);
        _farm.Step();
        _farm.Relaunch(crash: true);

        Assert.Empty(_farm.Game.Inventory);
        Assert.Equal(expected.ToString(), _farm.Game.CurrencyAmount.ToString());
    }

    /// <summary>
    /// A merchant on the road buys the corn and the shop the lemons: a game killed while the shop is served keeps what
    /// the road has bought, and the coins for it.
    /// </summary>
    [Fact]
    public void What_one_merchant_has_bought_for_the_super_merchant_is_kept_by_a_game_killed_at_the_next()
    {
        _farm.FirstWorld = _farm.FirstWorld!
            .Replace("shop    open merchant Corn Wheat", "shop    open merchant Wheat")
            .Replace("road    open", "road    open merchant Corn Wheat Turnip");
        _farm.Relaunch();
        var expected = StartTheSuperMerchantsSaleForAVideo();
        _farm.Runtime.RunUntil(() => _farm.Carried("Corn") == 0);
        _farm.Step();
        _farm.Relaunch(crash: true);

        Assert.Equal((0, 500), (_farm.Carried("Corn"), _farm.Carried("Lemon")));
        Assert.Equal(expected.ToString(), (_farm.Game.CurrencyAmount + _farm.Game.GetInventoryValue()).ToString());
    }

    [Fact]
    public void The_bubble_stays_for_a_second_after_the_last_touch()
    {
        _farm.Approach("dealer");
        _farm.StandOn("home");
        _farm.Run(0.9f);
        Assert.NotNull(UIController.Instance.Bubble.Target);

        _farm.Run(0.2f);
        Assert.Null(UIController.Instance.Bubble.Target);
    }

    private IEnumerable<Barn> Barns() => _farm.World.Parcels.Select(parcel => parcel.Barn).OfType<Barn>();

    private void DoTheChoreOf(string who)
    {
        var (game, source) = (_farm.Game, _farm.Player.Node);
        switch (who)
        {
            case "barnman":
                game.CollectAllBarns(source);
                break;
            case "treeman":
                game.CollectAllTrees(source);
                break;
            case "cowboy":
                game.CollectAllAnimals(source);
                break;
        }
    }

    /// <summary>Has the barn man empty two barns, and brings the farmer back to him before the second's turn.</summary>
    // Corn and lemons to sell, saved; gives the farm's worth in coins and crops as the video starts the sale.
    private HugeNumber StartTheSuperMerchantsSaleForAVideo()
    {
        _farm.Execute("GetCrop Corn 4000");
        _farm.Execute("GetCrop Lemon 500");
        _farm.Save.IncreaseGIPlacementTriggers("SuperMerchandPNJ");
        _farm.Game.SaveGame();
        var worth = _farm.Game.CurrencyAmount + _farm.Game.GetInventoryValue();
        _farm.Approach("dealer");

        _farm.WatchVideo(() => _farm.Hands.Tap(OrchardIsland.RewardButton));
        return worth;
    }

    private void ReturnWhileTheBarnManIsBusy()
    {
        _farm.FirstWorld = BarnIsland.WithSecondBarn(BarnIsland.WithCharacter("BarnMan"));
        _farm.Relaunch();
        _farm.Execute("MaxAllBarns");
        _farm.Execute("SetBarnsFull 0.5");
        _farm.Approach("beside");
        _farm.Hands.Tap(OrchardIsland.RewardButton);

        // The second barn's turn is a second away: a farmer who steps back and returns meanwhile finds him busy.
        _farm.StandOn("yard");
        _farm.Step();
        _farm.Approach("beside");
    }
}
