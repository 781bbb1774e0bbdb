/*
 * Drives the HUD of a running farm and compares rectangles, texts and alphas on the screen, in
 * windows of several shapes. The usual path is to resize the window, put something up through Hub
 * or a console command, let frames pass and then measure; the frames are needed because layout,
 * fades and flights move on as the farm is stepped. Screen rectangles are in pixels with Y growing
 * upward, and gaps are divided by the HUD's scale to compare them with units of the layout.
 * AddSign, ShowBarnCardIn, GroundAt and CarryInAWindowOf set up the scenes that several tests
 * share.
 */
namespace Tillhaven.Game.Tests;

public sealed class HudTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    /// <summary>
    /// Looked up anew at each use, so a test does not hold on to a controller from before a change.
    /// </summary>
    private static UIController Hub => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_back_key_closes_the_oldest_popup_first_and_then_asks_whether_to_quit()
    {
        List<string> closed = [];
        Hub.ShowLocMessage("First", "Ok", _ => closed.Add("First"));
        Hub.ShowLocMessage("Second", "Ok", _ => closed.Add("Second"));

        // The first two presses close one popup each, and the third finds none left and asks
        // whether to quit.
        PressBack(times: 3);
        Assert.Equal(["First", "Second"], closed);
        Assert.True(Hands.CanRead("leave Tillhaven?"));
        _farm.Hands.Tap("No");
        Assert.False(Application.IsQuitRequested);

        PressBack(times: 1);
        _farm.Hands.Tap("Yes");
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// The expected scales agree with the smaller of width / 1080 and height / 1920: 720 by 960
    /// gives 0.67 and 0.5, so the height decides. The window of 1080 by 2400 is taller than that
    /// shape, and there the header is expected 50 units lower.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1, -50)]
    [InlineData(540, 960, 0.5f, 0)]
    [InlineData(720, 960, 0.5f, 0)]
    public void The_display_follows_the_shape_of_the_window(int width, int height, float scale, float headerY)
    {
        Screen.Resize(width, height);
        _farm.Step(2);

        Assert.Equal((scale, headerY), (Hub.Node.LocalScale.X, Hub.Header.Element.AnchoredPosition.Y));
    }

    [Fact]
    public void The_inventory_is_sorted_by_price_and_swaps_to_what_it_is_worth()
    {
        _farm.Execute("AddToInventory Corn 1500");
        _farm.Execute("AddToInventory Turnip 2");
        _farm.Execute("AddToInventory Wheat 4");
        _farm.Run(1);
        // The order is read from the screen, top cell first, and not from the list. The crops were
        // added in another order, so sorting by arrival would fail.
        Assert.Equal(
            ["Turnip", "Wheat", "Corn"],
            Hub.Inventory.OrderByDescending(cell => cell.Node.Position.Y).Select(cell => cell.Data.cropName));

        _farm.Hands.Tap("InventorySwap");
        // Corn is the last cell. The check on "1500" below works only while corn's unit price is
        // not 1, since worth and count would otherwise read the same.
        Assert.True(Hands.CanRead((1500 * Hub.Inventory[^1].UnitPrice).ToString()));
        Assert.False(Hands.CanRead("1500"));

        _farm.Execute("AddToInventory Corn 1");
        _farm.Run(1);
        // An added crop turns the column back from worth to counts, without a second tap on the
        // swap.
        Assert.True(Hands.CanRead("1501"));
    }

    [Theory]
    [InlineData(400, 1000)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_long_inventory_reaches_down_to_the_bike_in_a_window_of_any_shape(int width, int height)
    {
        string[] crops =
        [
            "Corn", "Wheat", "Turnip", "Apple", "Egg", "SmallFish", "MediumFish", "RareFish", "Tomato", "Milk",
            "Eggplant", "Wool", "Pumpkin", "Lemon", "Sunflower", "Honey", "Weed", "Peach", "Grape",
        ];
        CarryInAWindowOf(width, height, crops.Select(crop => $"{crop} 10"));

        var (cells, bike) = (Hub.InventoryContent.Element.ScreenRect, Hub.BikeButton.Node.Element.ScreenRect);
        Assert.Equal(crops.Length, Hub.Inventory.Count);
        // The column has to end above the bike's top edge, but by no more than one bike's height,
        // so it neither covers the button nor stops far short of it.
        Assert.InRange(cells.Min.Y, bike.Max.Y, bike.Max.Y + bike.Height);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void Every_total_of_the_gains_stays_clear_of_its_crop_s_picture(int width, int height)
    {
        CarryInAWindowOf(
            width, height, ["SmallFish 33333", "MediumFish 9876", "RareFish 55555", "Corn 444444", "Wheat 7"]);
        _farm.Hands.Tap("InventorySwap");
        _farm.Step(2);

        foreach (var cell in Hub.Inventory)
        {
            var total = cell.TotalGainText;
            // TextRect is in the label's own space, so it is brought to the screen before it is
            // measured against the picture.
            var text = total.TextRect.Transformed(total.Node.LocalToWorld);
            // A gap of 12 pixels at a scale of 0.5 is 24 units, so one limit serves all the
            // windows.
            float gap = (text.Min.X - cell.Picto.Element.ScreenRect.Max.X) / Hub.Node.LocalScale.X;
            Assert.True(gap >= Space.Tiny, $"{cell.Data.cropName}'s {total.Text} starts {gap} units past its picture");
            Assert.False(total.Overflows, $"{cell.Data.cropName}'s {total.Text} runs out of its band");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void Every_count_stays_clear_of_its_crop_s_picture(int width, int height)
    {
        CarryInAWindowOf(width, height, ["Sunflower 386150", "Pumpkin 1286710", "SmallFish 33333", "Corn 7"]);

        foreach (var cell in Hub.Inventory)
        {
            var amount = cell.AmountText;
            var text = amount.TextRect.Transformed(amount.Node.LocalToWorld);
            float gap = (text.Min.X - cell.Picto.Element.ScreenRect.Max.X) / Hub.Node.LocalScale.X;
            Assert.True(gap >= Space.Tiny, $"{cell.Data.cropName}'s {amount.Text} starts {gap} units past its picture");
        }
    }

    [Fact]
    public void A_world_whose_stacks_were_all_sold_has_no_button_to_swap_the_column()
    {
        _farm.Execute("AddToInventory Corn 5");
        // Leaves an entry for corn with nothing in it, as selling the whole stack would, rather
        // than a world that never had corn.
        _farm.Save.GetWorldSave(1, autoExtend: true)?.SetCropAmount("Corn", 0);
        _farm.Execute("ChangeWorld 1");
        _farm.Run(1);

        Assert.Empty(Hub.Inventory);
        Assert.False(Hub.InventorySwapButton.IsActive);
    }

    [Fact]
    public void A_count_that_changes_again_jumps_to_where_it_was_going_and_runs_on_from_there()
    {
        var corn = FarmFixture.Crop("Corn");
        Hub.RefreshInventory(corn, 3);
        Hub.RefreshInventory(corn, 10);
        // No frame passes between the three calls. Each call has to finish the count of the one
        // before at once, so the label reads 10, the second target, when the third sets off.
        Hub.RefreshInventory(corn, 100_000_001);
        Assert.Equal("10", Hub.Inventory[0].AmountText.Text);

        _farm.Run(0.6f);
        Assert.Equal("100000001", Hub.Inventory[0].AmountText.Text);
    }

    [Fact]
    public void A_cell_holds_the_largest_count_that_it_can_be_given_inside_its_pill()
    {
        Hub.RefreshInventory(FarmFixture.Crop("Corn"), int.MaxValue);
        _farm.Run(0.6f);

        var amount = Hub.Inventory[0].AmountText;
        Assert.Equal("2147483647", amount.Text);
        Assert.False(amount.Overflows, $"{amount.Text} runs out of its pill");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(10_000)]
    [InlineData(1_000_000)]
    [InlineData(int.MaxValue)]
    public void The_gems_count_stays_clear_of_the_button_that_buys_more(int gems)
    {
        _farm.Save.HCBalance = gems;
        // The balance went straight into the save, so the counter has to be told to read it.
        Hub.RefreshHC();
        _farm.Step(2);

        var amount = Hub.HCText;
        var text = amount.TextRect.Transformed(amount.Node.LocalToWorld);
        var plus = Hub.HCPlusIcon.Element.ScreenRect;
        Assert.True(Hub.HCPlusIcon.IsActive);
        float gap = (plus.Min.X - text.Max.X) / Hub.Node.LocalScale.X;
        Assert.True(gap >= Space.Tiny, $"{amount.Text} ends {gap} units before the button");
        Assert.False(amount.Overflows, $"{amount.Text} runs out of its pill");
    }

    [Fact]
    public void Every_counter_holds_the_largest_amount_that_it_can_be_given_inside_its_pill()
    {
        Hub.RefreshCoin(new HugeNumber(999.9, 60));
        Hub.RefreshParcel(int.MaxValue);
        _farm.Save.HCBalance = int.MaxValue;
        Hub.RefreshHC();
        Hub.OpenShop(ShopPanel.CoinsPanel, _farm.Player);
        _farm.Step(2);

        var shop = Hub.ShopPanel.Node.GetAllInChildren<Label>().Where(label => label.Node.Name.StartsWith("Shop"));
        Label[] counters = [Hub.CoinText, Hub.ParcelText, Hub.HCText, .. shop];
        // Three counters of the HUD and two of the shop. The count guards the search by name,
        // which would otherwise pass with labels missing.
        Assert.Equal(5, counters.Length);
        Assert.All(counters, label => Assert.False(label.Overflows, $"{label.Node.Name} {label.Text}"));
        Assert.Equal("999.9CCC", Hub.CoinText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crop_waits_unseen_and_lands_on_its_cell_or_on_the_moving_world(bool toInventory)
    {
        var (corn, point) = (FarmFixture.Crop("Corn"), _farm.Player.Node.Position);
        Hub.RefreshInventory(corn, 1);
        float? miss = null;
        // The callback measures at the moment of landing, since the sprite is switched off
        // afterwards. It works out the end anew, because the farmer has been moved meanwhile and
        // the view of the point may have changed with them.
        Hub.FlyCrop(corn, point, duration: 0.5f, delay: 0.3f, toInventory, tweenScale: false, () =>
        {
            var end = toInventory ? Hub.Inventory[0].Picto.Node.Position : _farm.Game.GameCamera.WorldToScreen(point);
            miss = (Hub.SpritesRoot.GetAllInChildren<FlySprite>()[0].Node.Position - end).WithZ(0).Length();
        });
        var flyer = Assert.Single(Hub.SpritesRoot.GetAllInChildren<FlySprite>());

        // Still inside the delay of 0.3 seconds, so the sprite must exist and not be drawn. The
        // 0.6 seconds below bring the total to 0.85, past the landing at 0.8.
        _farm.Run(0.25f);
        Assert.False(flyer.Image.IsEnabled);
        _farm.PutPlayerAt(point + Vector3.UnitX);
        _farm.Run(0.6f);

        // A landing that never came leaves null, which becomes NaN and fails the range.
        Assert.InRange(miss ?? float.NaN, 0, 0.5f);
        Assert.False(flyer.Node.IsActive);
    }

    [Theory]
    [InlineData("coin", 200, 960)]
    [InlineData("coin", 1600, 500)]
    [InlineData("crop", 200, 960)]
    [InlineData("crop", 1600, 500)]
    [InlineData("chest", 200, 960)]
    [InlineData("chest", 1600, 500)]
    public void What_flies_lands_on_its_mark_though_the_window_changes_shape_on_the_way(
        string flight, int width, int height)
    {
        var (corn, point) = (FarmFixture.Crop("Corn"), _farm.Player.Node.Position);
        Hub.RefreshInventory(corn, 1);
        // A function and not a position, because the mark is worked out after the window has
        // changed shape.
        Func<Vector3> mark = flight switch
        {
            "coin" => () => Hub.CoinRoot.Position,
            "crop" => () => _farm.Game.GameCamera.WorldToScreen(point),
            _ => () => Hub.ShopPanel.Node.GetAllInChildren<FreeChestButton>()[0].EndPos.Position,
        };
        if (flight == "coin")
            Hub.FlyCoin(point, scale: 1, duration: 1, delay: 0);
        else if (flight == "crop")
            Hub.FlyCrop(corn, point, duration: 1, delay: 0, toInventory: false, tweenScale: false);
        else
        {
            Hub.OpenShop(ShopPanel.CoinsPanel, _farm.Player);
            _farm.Run(0.1f);
            _farm.Hands.Tap("FREE");
        }

        // Where each one is after the step in which it lands, before the chest's are destroyed.
        Dictionary<FlySprite, Vector3> landed = [];
        _farm.WatchEveryFrame(() =>
        {
            // Sprites already recorded are followed too, in case the search no longer returns them
            // after landing. The list is a copy, since the loop writes to the dictionary whose
            // keys it reads.
            foreach (var sprite in Hub.Node.GetAllInChildren<FlySprite>().Concat(landed.Keys).ToList())
                landed[sprite] = sprite.Node.Position;
        });
        // The window changes shape 0.4 seconds on, while the coin or crop, which flies for a
        // second, is still in the air; 1.5 seconds more let the flights end.
        _farm.Run(0.4f);
        Screen.Resize(width, height);
        _farm.Run(1.5f);

        Assert.NotEmpty(landed);
        Assert.All(landed.Values, end => Assert.InRange((end - mark()).WithZ(0).Length(), 0, 1));
    }

    [Fact]
    public void What_flies_from_the_farm_is_unseen_over_the_shop_where_only_the_chest_coins_fly()
    {
        var point = _farm.Player.Node.Position;
        Hub.OpenShop(ShopPanel.CoinsPanel, _farm.Player);
        Hub.FlyHC(point, Hub.HCSprite, scale: 1, duration: 0.5f, delay: 0);
        Hub.SpawnPoppingText("+5", point);
        _farm.Run(0.1f);
        // The gem is active in itself, so it is flying; what hides it must be its parents or its
        // image.
        Assert.False(IsSeen(Hub.SpritesRoot.GetAllInChildren<FlySprite>().Single(sprite => sprite.Node.IsActiveSelf)));
        Assert.False(Hands.CanRead("+5"));

        _farm.Hands.Tap("FREE");
        _farm.Run(0.5f);
        Assert.Contains(Hub.ShopPanel.Node.GetAllInChildren<FlySprite>(), IsSeen);

        Hub.CloseShop();
        Hub.FlyHC(point, Hub.HCSprite, scale: 1, duration: 0.5f, delay: 0);
        _farm.Run(0.1f);
        // The gem sent before the shop opened has had its half second by now, so only the new one
        // may be seen.
        Assert.Single(Hub.SpritesRoot.GetAllInChildren<FlySprite>(), IsSeen);

        static bool IsSeen(FlySprite sprite) => sprite.Node.IsActive && sprite.Image.IsEnabled;
    }

    [Fact]
    public void A_popping_text_is_large_only_when_short_and_rises_for_about_a_second()
    {
        var point = _farm.Player.Node.Position;
        Hub.SpawnPoppingText("+12.3k", point);
        Hub.SpawnPoppingText("+123456.7AA", point);
        var texts = Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>();
        var start = texts.Select(text => text.Node.Element.AnchoredPosition.Y).ToList();
        var sizes = texts.ToDictionary(text => text.TextAmount.Text, text => text.TextAmount.FontSize);
        // Six characters get the large size of 60 and eleven the small one of 40.
        Assert.Equal((60, 40), (sizes["+12.3k"], sizes["+123456.7AA"]));

        _farm.Run(0.6f);
        float[] risen = [.. texts.Select((text, i) => text.Node.Element.AnchoredPosition.Y - start[i])];
        // The rise is measured from each text's own start, as the two need not begin at the same
        // height.
        Assert.All(risen, rise => Assert.InRange(rise, 169.9f, 170.1f));
        Assert.True(Hands.CanRead("+12.3k"));

        _farm.Run(0.6f);
        Assert.Empty(Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>());
    }

    [Fact]
    public void The_gain_of_a_big_sale_pops_up_in_front_of_the_crops_still_flying_to_the_merchant()
    {
        // More crops than the prepared flights, as the last batches of a big sale send.
        var (corn, point) = (FarmFixture.Crop("Corn"), _farm.Player.Node.Position);
        Hub.RefreshInventory(corn, 1);
        for (int i = 0; i < 40; i++)
            Hub.FlyCrop(corn, point, duration: 1, delay: 0, toInventory: false, tweenScale: false);
        Hub.SpawnPoppingText("+2.3q", point);
        _farm.Run(0.2f);

        var gain = Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>().Single();
        var flying = Hub.SpritesRoot.GetAllInChildren<FlySprite>().Where(sprite => sprite.Node.IsActive).ToList();
        Assert.Equal(40, flying.Count);
        // Siblings are drawn in order, so a higher index lies in front. Every crop is compared,
        // because a single flight added behind the text in that order would cover it.
        Assert.All(flying, sprite => Assert.True(sprite.Node.SiblingIndex < gain.Node.SiblingIndex));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_gain_of_a_sale_rises_clear_of_the_bonus_that_the_cat_beside_the_farmer_pops(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Execute("SetPet Cat");
        _farm.Execute("AddToInventory Corn 50");
        _farm.StandOn("market", 0, -1);
        // Puts the cat right beside the farmer, where its bonus pops close to the gain of the
        // sale.
        _farm.Game.GetPet(PetController.Cat)?.MoveTo(_farm.Player.Node.Position + new Vector3(0.5f, 0, 0.3f));

        int mostShown = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            _farm.Step();
            Rect[] shown = [.. Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>()
                .Where(text => text.Node.IsActive).Select(text => text.Node.Element.ScreenRect)];
            mostShown = Math.Max(mostShown, shown.Length);
            Assert.True(
                shown.Length < 2 || shown[0].Intersect(shown[1]).IsEmpty,
                $"The texts overlap {frame} frames into the sale");
        }

        // Without this the test would pass when one of the texts never appeared and there was
        // nothing to overlap.
        Assert.Equal(2, mostShown);
    }

    // With the cat, three corns sell for 3.75 coins: the sale popped "+4" over a counter that rose from 56 to 59.
    [Fact]
    public void The_gain_of_a_sale_with_the_cat_pops_no_coin_that_it_did_not_bring()
    {
        _farm.Execute("SetPet Cat");
        _farm.Execute("SetCurrency 56");
        _farm.Execute("AddToInventory Corn 3");
        _farm.StandOn("market", 0, -1);

        HashSet<string> popped = [];
        for (int frame = 0; frame < 180; frame++)
        {
            _farm.Step();
            // Texts are gathered at each frame because one that has faded can no longer be found
            // at the end.
            popped.UnionWith(Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>()
                .Where(text => text.Node.IsActive).Select(text => text.TextAmount.Text));
        }

        // 56 + 3.75 = 59.75. The counter shows whole coins, cut down to 59, so the gain that
        // agrees with it is 59 - 56 = 3, and rounding 3.75 up to 4 would promise a coin too many.
        Assert.Equal(59.75, _farm.Game.CurrencyAmount.ToLossyDouble(), tolerance: 1e-9);
        Assert.Equal(("59", true, false), (Hub.CoinText.Text, popped.Contains("+3"), popped.Contains("+4")));
    }

    [Fact]
    public void The_console_switch_for_popping_texts_holds_for_the_farms_own_gains_and_levels()
    {
        var point = _farm.Player.Node.Position;
        _farm.Execute("TogglePopping false");
        // Both overloads and the level text are tried, since each is a call of its own that puts
        // up a text.
        Hub.SpawnPoppingText("+5", point);
        Hub.SpawnPoppingText("+6", point, Color.White, scale: 1, useCoinPicto: false);
        Hub.SpawnProduceLevelText(FarmFixture.Crop("Corn"), point);
        _farm.Run(0.2f);
        Assert.Empty(Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>());

        _farm.Execute("TogglePopping true");
        Hub.SpawnPoppingText("+5", point);
        _farm.Run(0.2f);
        Assert.True(Hands.CanRead("+5"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_popping_text_over_the_edge_of_the_farm_slides_in_to_be_read_whole(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Step(2);
        // One pixel from the left and the right edge, so that about half of each text would hang
        // outside if it were centred on its point.
        foreach (float x in new[] { 1f, width - 1f })
            Hub.SpawnProduceLevelText(FarmFixture.Crop("Corn"), GroundAt(new Vector2(x, height / 2f)));

        _farm.Run(0.2f);
        var display = Hub.SpritesRoot.Element.ScreenRect;
        Assert.All(Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>(), text =>
        {
            var shown = text.Node.Element.ScreenRect;
            Assert.InRange(shown.Min.X, display.Min.X - 0.5f, display.Max.X);
            Assert.InRange(shown.Max.X, display.Min.X, display.Max.X + 0.5f);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_sign_fades_while_it_is_under_the_inventory_or_a_counter_and_comes_back_beside_them(
        int width, int height)
    {
        Screen.Resize(width, height);
        foreach (string crop in new[] { "Corn", "Wheat", "Turnip" })
            Hub.RefreshInventory(FarmFixture.Crop(crop), 50);
        _farm.Run(0.5f);
        var (_, pin, placeMiddleAt) = AddSign();

        foreach (var widget in new[] { Hub.InventoryContent.Children[1], Hub.HCText.Node })
        {
            placeMiddleAt(widget.Element.ScreenRect.Center);
            _farm.Run(0.5f);
            Assert.True(pin.Alpha == 0, $"A sign shows under {widget.Name}");
        }

        // The middle of the screen is clear of both widgets, so the same pin must come back; a
        // sign that was hidden for good would pass the checks above.
        placeMiddleAt(Screen.Size / 2);
        _farm.Run(0.5f);
        Assert.Equal(1, pin.Alpha);
    }

    /// <summary>The round buttons along the edges and in the header's corner are drawn over the signs too.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 800)]
    [InlineData(1280, 720)]
    public void A_sign_fades_while_it_is_under_a_round_button_at_the_edge(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Run(0.5f);
        var (_, pin, placeMiddleAt) = AddSign();
        Node[] buttons =
            [Hub.Header.Require("Settings"), Hub.ShopButton, Hub.ButtonRoot.Require("Map"), Hub.BikeButton.Node];
        foreach (var button in buttons)
        {
            // A hidden button covers nothing, so this tells a missing button apart from a sign
            // that does not fade.
            Assert.True(button.IsActive, $"{button.Name} is hidden");
            placeMiddleAt(button.Element.ScreenRect.Center);
            _farm.Run(0.5f);
            Assert.True(pin.Alpha == 0, $"A sign shows under {button.Name}");
        }
    }

    /// <summary>
    /// Of two signs, the one over what stands nearer is drawn last, whichever was put up first: a tree's sign, high
    /// over its crown, covered that of a hen pecking in front of the tree.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9f)]
    [InlineData(true, 5.65f)]
    [InlineData(false, 1.9f)]
    public void The_sign_of_what_stands_nearer_is_drawn_over_that_of_what_stands_behind_it(
        bool isAheadPutUpFirst, float heightBehind)
    {
        var ground = GroundAt(Screen.Size / 2);
        var (behind, ahead) = (ground + new Vector3(0, 0, 1), ground - new Vector3(0, 0, 1));
        // The two signs are made in the order that the row asks for and then named by where they
        // stand, so the check is the same whichever came first.
        var first = isAheadPutUpFirst ? SignOver(ahead, 1.9f) : SignOver(behind, heightBehind);
        var second = isAheadPutUpFirst ? SignOver(behind, heightBehind) : SignOver(ahead, 1.9f);
        var (signBehind, signAhead) = isAheadPutUpFirst ? (second, first) : (first, second);

        _farm.Run(0.5f);
        Assert.True(signBehind.Node.SiblingIndex < signAhead.Node.SiblingIndex);

        FieldSign SignOver(Vector3 spot, float height)
        {
            var sign = Hub.Sign.Instantiate(Hub.SignRoot);
            sign.AnimalOffset = height;
            sign.Init(Scenes.Root.AddChild(new Node("Spot") { Position = spot }), Hub.CoinSprite);
            return sign;
        }
    }

    /// <summary>
    /// A barn's stock card and the map's panel are drawn over the signs as well: an egg's sign by the barn was seen
    /// half hidden behind its card, and a field's sign cut off by the map's top edge, beside its ribbon.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void A_sign_fades_while_it_is_under_a_barn_s_card_or_the_open_map(int width, int height)
    {
        var card = ShowBarnCardIn(width, height);
        var (_, pin, placeMiddleAt) = AddSign();

        placeMiddleAt(card.BarRoot.Element.ScreenRect.Center);
        _farm.Run(0.5f);
        Assert.True(pin.Alpha == 0, "A sign shows under a barn's card");

        // Put away first, or the card could be what fades the sign in the check on the map.
        card.Node.SetActive(false);
        var map = _farm.Game.Minimap;
        map.SetVisible(true);
        _farm.Run(1);
        var panel = map.HUD.Element.ScreenRect;
        // On the panel's top edge, a quarter of its width in from the right, so the sign lies half
        // on the map and half above it.
        placeMiddleAt(new(panel.Max.X - panel.Size.X / 4, panel.Max.Y));
        _farm.Run(0.5f);
        Assert.True(pin.Alpha == 0, "A sign shows across the map's edge");

        map.SetVisible(false);
        _farm.Run(1);
        placeMiddleAt(Screen.Size / 2);
        _farm.Run(0.5f);
        Assert.Equal(1, pin.Alpha);
    }

    /// <summary>
    /// The map's ribbon and its close button stand out past the top of its panel, and a card's tail below the card,
    /// and they are drawn over the signs as the panel and the card are.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void A_sign_fades_under_what_stands_out_past_the_map_s_panel_or_a_barn_s_card(int width, int height)
    {
        var card = ShowBarnCardIn(width, height);
        var (sign, pin, placeMiddleAt) = AddSign();
        _farm.Run(0.5f);
        float half = sign.Root.ScreenRect.Size.Y / 2;
        var (body, tail) = (card.BarRoot.Element.ScreenRect, card.BarRoot.Require("Tail").Element.ScreenRect);
        // Puts the pin's top edge halfway down the part of the tail that shows below the card.
        // With the card's bottom at 400, the tail's at 380 and a half height of 30, the middle
        // goes to 360 and the top to 390, clear of the card.
        FadesAt(new(tail.Center.X, (body.Min.Y + tail.Min.Y) / 2 - half), "a card's tail");

        card.Node.SetActive(false);
        var map = _farm.Game.Minimap;
        map.SetVisible(true);
        _farm.Run(1);
        var panel = map.HUD.Element.ScreenRect;
        foreach (var part in (string[])["Ribbon", "CloseMap"])
        {
            var rect = map.HUD.Require(part).Element.ScreenRect;
            // The mirror image at the top: the pin's bottom edge goes halfway between the panel's
            // top and the top of the part.
            FadesAt(new(rect.Center.X, (panel.Max.Y + rect.Max.Y) / 2 + half), part);
        }

        void FadesAt(Vector2 middle, string cover)
        {
            placeMiddleAt(middle);
            _farm.Run(0.5f);
            Assert.True(pin.Alpha == 0, $"A sign shows under {cover}");
        }
    }

    /// <summary>
    /// The ends of the map's ribbon hang out past the ribbon itself, over the farm beside the panel's top corners: a
    /// parcel's sign at the window's edge was seen cut off there.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void A_sign_fades_under_the_ends_of_the_map_s_ribbon(int width, int height)
    {
        Screen.Resize(width, height);
        var map = _farm.Game.Minimap;
        map.SetVisible(true);
        _farm.Run(1);
        var (sign, pin, placeMiddleAt) = AddSign();
        _farm.Run(0.5f);
        var half = sign.Root.ScreenRect.Size / 2;
        var (panel, ribbon) = (map.HUD.Element.ScreenRect, map.HUD.Require("Ribbon"));
        var (band, ends) = (ribbon.Element.ScreenRect, ribbon.Children.Where(part => part.Name == "End").ToList());
        // Both ends have to be found by name, or the loop would pass without checking them.
        Assert.Equal(2, ends.Count);
        foreach (var end in ends.Select(part => part.Element.ScreenRect))
        {
            // The pin's inner corner halfway into the part of the end past the band and above the panel.
            bool isLeft = end.Center.X < band.Center.X;
            float x = isLeft ? (end.Min.X + band.Min.X) / 2 - half.X : (end.Max.X + band.Max.X) / 2 + half.X;
            placeMiddleAt(new(x, (panel.Max.Y + end.Max.Y) / 2 + half.Y));
            _farm.Run(0.5f);
            var shown = sign.Root.ScreenRect;
            // Shows that neither the band nor the panel touches the pin, so neither can be the
            // cause of the fade.
            Assert.True(shown.Intersect(band).IsEmpty && shown.Intersect(panel).IsEmpty, "Not past the band");
            Assert.True(pin.Alpha == 0, $"A sign shows under the ribbon's {(isLeft ? "left" : "right")} end");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_sign_fades_under_the_parts_of_a_counter_that_reach_past_its_pill(int width, int height)
    {
        Screen.Resize(width, height);
        Hub.RefreshHC();
        _farm.Run(0.5f);
        var (sign, pin, placeMiddleAt) = AddSign();
        _farm.Run(0.5f);
        // The parent is the counter's pill and the child its icon, which reaches past the pill.
        var (coins, coin) = (Hub.CoinRoot.Parent!.Element.ScreenRect, Hub.CoinRoot.Element.ScreenRect);
        var (gems, plus) = (Hub.HCRoot.Parent!.Element.ScreenRect, Hub.HCPlusIcon.Element.ScreenRect);
        float half = sign.Root.ScreenRect.Size.Y / 2;

        // The shop's button lies under the coin's spot, and would fade the sign there by itself.
        Hub.ButtonRoot.SetActive(false);

        // Each middle puts the pin's edge halfway into a part that lies outside every pill.
        (string Part, Vector2 Middle)[] spots =
        [
            ("the coin below its pill", new(coin.Center.X, (coins.Min.Y + coin.Min.Y) / 2 - half)),
            ("the plus button past the gems' pill", new((gems.Max.X + plus.Max.X) / 2 + half, plus.Center.Y)),
        ];
        foreach (var (part, middle) in spots)
        {
            placeMiddleAt(middle);
            _farm.Run(0.5f);
            var shown = sign.Root.ScreenRect;
            // If a pill touched the pin, it would fade the sign by itself and the check on the
            // icon would prove nothing.
            Assert.True(shown.Intersect(coins).IsEmpty && shown.Intersect(gems).IsEmpty, $"A pill lies under {part}");
            Assert.True(pin.Alpha == 0, $"A sign shows under {part}");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_sign_fades_under_the_free_chests_dot_where_it_reaches_past_the_shops_button(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Run(0.5f);
        var (sign, pin, placeMiddleAt) = AddSign();
        _farm.Run(0.5f);
        var (shop, dot) = (Hub.ShopButton.Element.ScreenRect, Hub.Pastille.Element.ScreenRect);
        Assert.True(Hub.Pastille.IsActive, "The free chest's dot is hidden");

        // The pin's left edge halfway into the part of the dot to the right of the button.
        placeMiddleAt(new((shop.Max.X + dot.Max.X) / 2 + sign.Root.ScreenRect.Size.X / 2, dot.Center.Y));
        _farm.Run(0.5f);
        Assert.True(sign.Root.ScreenRect.Intersect(shop).IsEmpty, "The button lies under the sign");
        Assert.Equal(0, pin.Alpha);
    }

    /// <summary>The counters' row is only their layout: what lies between its counters is the farm.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_sign_shows_just_under_a_counters_pill_between_the_icons_that_reach_below_it(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Run(0.5f);
        var (sign, pin, placeMiddleAt) = AddSign();
        _farm.Run(0.5f);
        var (coins, coin) = (Hub.CoinRoot.Parent!.Element.ScreenRect, Hub.CoinRoot.Element.ScreenRect);
        var land = Hub.ParcelRoot.Element.ScreenRect;
        var size = sign.Root.ScreenRect.Size;
        // The sign has to fit between the icons, or they would cover it too and the last check
        // would fail for another reason.
        Assert.True(size.X < land.Min.X - coin.Max.X, "The sign is wider than the room between the icons");

        // Its top a pixel below the coins' pill, and above the icons' bottoms.
        placeMiddleAt(new((coin.Max.X + land.Min.X) / 2, coins.Min.Y - 1 - size.Y / 2));
        _farm.Run(0.5f);
        // The coin has to reach below the sign's top edge, or the sign would not stand between the
        // icons but merely under them.
        Assert.True(coin.Min.Y < coins.Min.Y - 1, "The coin reaches no lower than its pill");
        Assert.True(sign.Root.ScreenRect.Intersect(coins).IsEmpty, "The pill lies over the sign");
        Assert.Equal(1, pin.Alpha);
    }

    [Fact]
    public void Texts_that_pop_up_beside_the_display_stay_out_of_it_rather_than_pile_up_along_its_edges()
    {
        var point = _farm.Player.Node.Position;
        // Points so far to the side of the farmer that they lie outside the picture, two on each
        // side.
        foreach (float aside in new[] { -40f, -25f, 25f, 40f })
            Hub.SpawnProduceLevelText(FarmFixture.Crop("Corn"), point + new Vector3(aside, 0, 0));

        _farm.Run(0.2f);
        var display = Hub.SpritesRoot.Element.ScreenRect;
        var texts = Hub.SpritesRoot.GetAllInChildren<PoppingTextGain>();
        Assert.Equal(4, texts.Count);
        // Up to half a pixel of overlap passes. The count above makes sure that the texts exist
        // and were not simply left out.
        Assert.All(texts, text => Assert.True(text.Node.Element.ScreenRect.Intersect(display).Size.X <= 0.5f));
    }

    [Fact]
    public void The_super_farmer_countdown_keeps_minutes_within_the_hour_and_waits_for_its_sliding_bar()
    {
        var superFarmer = _farm.Game.SuperFarmerManager!;
        // The time is in minutes: 62 minutes and 8.5 seconds. After three seconds 62:05.5 is left,
        // and with the hour dropped the label reads 02:05.
        superFarmer.OnSuperFarmerBought(62 + (8.5f / 60));
        Hub.ToolBox.SuperFarmerRoot.SetActive(true);
        _farm.Run(3);
        Assert.Equal("02:05", Hub.SFTimer.Text);

        Hub.TweenSFBars(0.4f);
        _farm.Run(0.25f);
        // The first bar is at 0.4 already, while the second is still on its way between 0.4 and
        // the time left; half a second later both stand at the time left.
        Assert.Equal(0.4f, Hub.SFFillBar1.Fill);
        Assert.InRange(Hub.SFFillBar2.Fill, 0.41f, superFarmer.RemainingTimePerFrac - 0.01f);

        _farm.Run(0.5f);
        Assert.Equal(superFarmer.RemainingTimePerFrac, Hub.SFFillBar1.Fill, 0.001f);
        Assert.Equal(Hub.SFFillBar1.Fill, Hub.SFFillBar2.Fill);
    }

    [Theory]
    [InlineData(540, 960, 0.05f, 0.6f)]
    [InlineData(540, 960, 0.3f, 0.75f)]
    [InlineData(540, 960, 0.95f, 0.1f)]
    [InlineData(540, 960, 0.9f, 0.55f)]
    [InlineData(1280, 720, 0.05f, 0.6f)]
    [InlineData(540, 960, 0.5f, 0.625f)]
    [InlineData(1280, 720, 0.5f, 0.625f)]
    [InlineData(540, 960, 0.5f, 0.975f)]
    [InlineData(1080, 2400, 0.5f, 0.975f)]
    public void A_speech_bubble_by_an_edge_slides_clear_of_the_round_buttons_the_inventory_and_the_counters(
        int width, int height, float x, float y)
    {
        Screen.Resize(width, height);
        _farm.Save.AddAnimalTrial("Cat", TimeSpan.FromHours(4.5).TotalSeconds);
        foreach (string crop in new[] { "Corn", "Wheat", "Turnip" })
            Hub.RefreshInventory(FarmFixture.Crop(crop), 50);
        _farm.Run(0.5f);
        var ray = _farm.Game.GameCamera.ScreenToRay(Screen.Size * new Vector2(x, y));
        var ground = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        var speaker = Scenes.Root.AddChild(new Node("Speaker") { Position = ground });
        Hub.Bubble.Active([.. new[] { "Corn", "Wheat", "Turnip" }.Select(FarmFixture.Crop)], speaker);

        _farm.Run(0.5f);
        var card = Hub.Bubble.StringAndIconRoot.Element.ScreenRect;
        // A card that is cut at the edge of the window differs from its intersection with it, so
        // equality means that it is wholly inside.
        Assert.Equal(card, card.Intersect(new Rect(Vector2.Zero, Screen.Size)));
        Assert.True(card.Intersect(Hub.Header.Element.ScreenRect).IsEmpty, $"{card} is under the counters");
        // Gathers what the card must avoid: the buttons in each stack, the inventory's cells and
        // the swap button. Hidden ones are left out, as they cover nothing.
        var buttons = Hub.ButtonRoot.Children.SelectMany(stack => stack.Children)
            .Concat(Hub.InventoryContent.Children).Append(Hub.InventorySwapButton).Where(button => button.IsActive);
        Assert.All(buttons, button => Assert.True(card.Intersect(button.Element.ScreenRect).IsEmpty, button.Name));
    }

    /// <summary>
    /// Away from the middle of the screen a speaker's head is drawn further out than their feet. A card over the head
    /// measured its room beside a barn's bars from the feet, so that with the bars moving in over the head its tail
    /// stopped short of the head, or on a wide screen pointed at nothing past the bars.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.15f)]
    [InlineData(1280, 720, 0.85f)]
    [InlineData(1080, 2400, 0.4f)]
    [InlineData(540, 960, 0.4f)]
    public void A_speech_bubble_beside_a_barn_s_bars_points_at_its_speaker(int width, int height, float x)
    {
        Screen.Resize(width, height);
        var ground = GroundAt(Screen.Size * new Vector2(x, 0.4f));
        var speaker = Scenes.Root.AddChild(new Node("Speaker") { Position = ground });
        Hub.Bubble.ActivateBarnManBubble(0.5f, speaker);
        var barn = Hub.BarnHUDTemplate.Instantiate(Hub.BarnHUDRoot);
        barn.Init(_farm.World.Parcels.Select(parcel => parcel.Barn).OfType<Barn>().First());
        _farm.Run(0.5f);

        var speech = Hub.Bubble.SpecialPNJRoot;
        // The bubble's node stands at the speaker's head, so its X is where the tail should point
        // while the card is above.
        var head = Hub.Bubble.Node.Position.X;
        var bars = barn.Node.Require("Card").Element.ScreenRect;
        // The edge of the bars that faces the middle of the screen, which is the right one for a
        // speaker on the left half.
        float inner = x < 0.5f ? bars.Max.X : bars.Min.X;
        var card = speech.Element.ScreenRect;
        // Lines the bars up so that their inner edge stands at the head and their middle at the
        // card's height, the position from which the sweep below is counted.
        var start = barn.Node.Position + new Vector3(head - inner, card.Center.Y - bars.Center.Y, 0);
        var misses = new List<string>();
        // Moves the bars from 120 pixels short of the head to 120 past it in steps of 4, which
        // makes 61 positions. On the right half the sign is turned, so that a positive d means
        // further in on both sides.
        for (float d = -120; d <= 120; d += 4)
        {
            barn.Node.Position = start + new Vector3(x < 0.5f ? d : -d, 0, 0);
            _farm.Step(2);
            card = speech.Element.ScreenRect;
            var feet = _farm.Game.GameCamera.WorldToScreen(speaker.Position);
            // A card above the feet points at the head; one that has gone lower points at the
            // feet. The card's rectangle is read anew at each position because the bars may have
            // pushed it elsewhere.
            float aim = card.Min.Y > feet.Y ? head : feet.X;
            float miss = speech.Require("Tail").Element.ScreenRect.Center.X - aim;
            if (MathF.Abs(miss) > 4)
                misses.Add($"bars {d} px in: tail {miss:F0} px off");
        }
        // Misses are collected instead of failing at the first, so the message shows the whole
        // stretch in which the tail is off.
        Assert.True(misses.Count == 0, string.Join(" ", misses));
    }

    /// <summary>A barn's stock card in the upper middle of a window of this size.</summary>
    /// <summary>Carries these stacks, each a crop and an amount, in a window of this size.</summary>
    private void CarryInAWindowOf(int width, int height, IEnumerable<string> stacks)
    {
        _farm.Execute("SkipTutorial");
        foreach (string stack in stacks)
            _farm.Execute($"AddToInventory {stack}");
        _farm.Run(1);
        // The window changes only after the stacks are shown, so the column has to lay itself out
        // again for the new shape.
        Screen.Resize(width, height);
        _farm.Step(2);
    }

    /// <summary>
    /// The card is made from the template and given no barn through Init, which is enough because
    /// its callers only read its rectangles and hide it. The window is resized first, since the
    /// card's position is worked out from the screen's size.
    /// </summary>
    private BarnHUD ShowBarnCardIn(int width, int height)
    {
        Screen.Resize(width, height);
        var card = Hub.BarnHUDTemplate.Instantiate(Hub.BarnHUDRoot);
        card.Node.Position = new Vector3(Screen.Size * new Vector2(0.5f, 0.3f), 0);
        _farm.Run(0.5f);
        return card;
    }

    /// <summary>
    /// A coin sign over a point of its own, and a way to move that point so that the pin's middle, which is what the
    /// HUD covers, comes to a pixel; the pin stands on the point that it marks.
    /// </summary>
    private (FieldSign Sign, ElementGroup Pin, Action<Vector2> PlaceMiddleAt) AddSign()
    {
        var spot = Scenes.Root.AddChild(new Node("Spot"));
        var sign = Hub.Sign.Instantiate(Hub.SignRoot);
        sign.AnimalOffset = 0;
        sign.Init(spot, Hub.CoinSprite);
        return (sign, sign.Root.Node.Require<ElementGroup>(), PlaceMiddleAt);

        void PlaceMiddleAt(Vector2 middle)
        {
            // The pin's middle lies above the point that it marks, so the point goes lower by that
            // much: for a middle at 500 and a rise of 40 it goes to 460. The sign follows as
            // frames pass, so callers have to run the farm before they look.
            float rise = sign.Root.ScreenRect.Center.Y - sign.Node.Position.Y;
            spot.Position = GroundAt(middle - new Vector2(0, rise));
        }
    }

    /// <summary>
    /// Finds where the camera's ray through a pixel meets the ground at height 0. From a height of
    /// 10 with a direction of -0.5 in Y, the quotient is -20, so the point lies 20 directions along
    /// the ray. The ray must not be level, as that would divide by zero.
    /// </summary>
    private Vector3 GroundAt(Vector2 pixel)
    {
        var ray = _farm.Game.GameCamera.ScreenToRay(pixel);
        return ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
    }

    private void PressBack(int times)
    {
        for (int i = 0; i < times; i++)
        {
            Input.PostKey(Key.Back);
            // Half a second after each press gives a popup time to close, so that the next press
            // goes to the one that is left.
            _farm.Run(0.5f);
        }
    }
}
