/*
 * Checks the spots where pets and the bike are tried for free or rented for gems: the popup, the
 * payment, the time left, the camera and the signs. Most tests go through Visit, which walks the
 * farmer up until the popup opens, then tap buttons by name and read the save. Time passes by Run
 * while the game is open, or by Relaunch with a span while it is closed. The EverTried flags in
 * the save decide how a visit goes, so tests about rentals set them before visiting.
 */
namespace Tillhaven.Game.Tests;

public sealed class TrialTests : IDisposable
{
    private readonly FarmFixture _farm = Ranch.Start();

    private static bool IsPopupOpen => UIController.Instance.IsPopupOpened;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_first_pet_must_be_picked_and_stays_three_hours_across_a_relaunch()
    {
        Visit("pets");
        // The first pick cannot be dodged: the back key leaves the popup open and there is no
        // Close to tap.
        _farm.Hands.Back();
        Assert.True(IsPopupOpen && !Hands.CanTap("Close"));

        _farm.Hands.Tap("Cat");
        _farm.Run(1);
        Assert.True(!IsPopupOpen && _farm.HasSent("PetShop:Try:Cat") && _farm.HasSent("PetShop:BuyClicked:Cat"));

        // Comes back with about 30 seconds of the three hours left, enough for a sale that takes a
        // little over 5. The cat is fetched again, since the relaunch makes a new game.
        _farm.Relaunch(after: TimeSpan.FromHours(3) - TimeSpan.FromSeconds(30), crash: true);
        var cat = _farm.Game.Pet1;
        // Five corn at 20 make 100, and the cat adds a quarter. Once the trial has ended, the same
        // sale brings 100 again.
        Assert.Equal(125, SellFiveCorn());

        _farm.Run(30);
        Assert.True(cat is { IsDestroyed: true } && _farm.Save.Pet1 == FarmSave.NoPet);
        Assert.Equal(100, SellFiveCorn());
    }

    [Fact]
    public void With_both_pets_owned_before_the_first_visit_the_popup_can_still_be_left()
    {
        _farm.Game.UnlockPet("Cat");
        _farm.Game.UnlockPet("Dog");
        Visit("pets");

        // Tapping a pet that is already owned must start no trial, and the back key must work
        // although nothing was ever tried.
        _farm.Hands.Tap("Cat");
        _farm.Hands.Back();
        _farm.Run(1);

        Assert.True(!IsPopupOpen && _farm.Save.AnimalTrials.Count == 0);
    }

    [Fact]
    public void A_rental_takes_gems_only_when_there_are_enough_and_can_end_while_the_game_is_closed()
    {
        _farm.Save.EverTriedAnimalTrial = true;
        // Enough for one rental at 50 but not two: the dog leaves 20, so the taps on the cat's
        // buttons must change nothing.
        _farm.Save.HCBalance = 70;
        Visit("pets");

        _farm.Hands.Tap("RentDog");
        _farm.Hands.Tap("RentCat");
        _farm.Hands.Tap("Cat");
        _farm.Run(1);
        Assert.Equal((20, true, false), (_farm.Save.HCBalance, _farm.Game.Pet2 != null, _farm.Save.HasPet("Cat")));
        // The unfinished text fits any countdown from 04:59:50 to 04:59:59, so the exact number of
        // seconds spent tapping does not matter.
        Assert.True(Hands.CanRead("04:59:5") && !Hands.CanTap("RentDog"));

        // Six hours outlast the five that were rented, so the dog must be gone on return.
        _farm.Relaunch(after: TimeSpan.FromHours(6));
        Assert.True(_farm.Game.Pet2 == null && !_farm.Save.HasPet("Dog"));
    }

    [Theory]
    [InlineData("pets", "RentCat")]
    [InlineData("pets", "RentDog")]
    [InlineData("bike", "RentBike")]
    public void A_game_killed_once_a_rental_is_paid_for_keeps_the_rental_beside_the_gems_spent(string spot, string rent)
    {
        (_farm.Save.EverTriedAnimalTrial, _farm.Save.EverTriedBike, _farm.Save.HCBalance) = (true, true, 50);
        Visit(spot);
        // Has to be set up before the tap. The function it returns gives the save as it stood on
        // disk at the payment, or null if nothing was paid for.
        var atPayment = _farm.WatchFileAtPayment();

        _farm.Hands.Tap(rent);

        var saved = atPayment() ?? throw new InvalidOperationException("Nothing was paid for.");
        // Only one kind of trial runs in each case, so the larger figure is the rental's. Rounding
        // to whole hours absorbs seconds already used: 17,998 seconds are 4.9994 hours, which
        // gives 5.
        var hours = TimeSpan.FromSeconds(Math.Max(
            saved.BikeTrialRemainingSeconds, saved.AnimalTrials.Sum(trial => trial.AnimalTrialRemainingSeconds)));
        Assert.Equal((0, 5), (saved.HCBalance, (int)Math.Round(hours.TotalHours)));
    }

    [Theory]
    [InlineData("pets", "RentCat", "PetShop:Rent:Cat")]
    [InlineData("bike", "RentBike", "BikeTrial:Rent")]
    public void A_rental_paid_for_while_the_save_cannot_be_written_is_had_whole_and_kept_once_it_can(
        string spot, string rent, string told)
    {
        (_farm.Save.EverTriedAnimalTrial, _farm.Save.EverTriedBike, _farm.Save.HCBalance) = (true, true, 50);
        Visit(spot);
        // A directory under the name of the temporary save file keeps that file from being
        // created, so saving fails until the directory is deleted.
        var obstacle = Directory.CreateDirectory(_farm.PathOf($"{FarmFixture.SaveFile}.tmp"));

        _farm.Hands.Tap(rent);
        _farm.Run(1);
        // The player must have what was paid for at once, even though the save failed and a
        // message says so.
        Assert.True(_farm.Game.Pet1 != null || _farm.Player.IsOnbike);
        Assert.True(_farm.HasSent(told) && Hands.CanRead("could not be saved"));
        Assert.NotEmpty(_farm.Runtime.TakeUnhandled());

        obstacle.Delete();
        _farm.Relaunch();
        // After the relaunch both halves of the deal must be there: the gems gone and the rental
        // kept.
        Assert.Equal((0, true), (_farm.Save.HCBalance, _farm.Save.HasPet("Cat") || _farm.Save.HasBike));
    }

    [Theory]
    [InlineData("pets", "RentCat")]
    [InlineData("pets", "RentDog")]
    [InlineData("bike", "RentBike")]
    public void Gems_that_land_while_a_spot_is_open_show_on_the_rental_that_they_now_pay_for(string spot, string rent)
    {
        (_farm.Save.EverTriedAnimalTrial, _farm.Save.EverTriedBike, _farm.Save.HCBalance) = (true, true, 45);
        Visit(spot);
        // Found while the popup is open and kept, so that the colour of this same button can be
        // compared before and after the gems land. Single throws if the name fits no button or
        // several.
        var button = UIController.Instance.OpenedPopUps[0].Node.GetAllInChildren<HCButton>()
            .Single(candidate => candidate.Node.Name == rent);
        Assert.Equal(button.UnactiveColor, button.ButtonImage?.Color);

        // 45 and 5 make exactly the 50 that a rental costs. The four seconds let the gems land
        // while the popup stays open.
        _farm.Execute("TestSpawnDiamond 5");
        _farm.Run(4);

        Assert.Equal((50, true), (_farm.Save.HCBalance, IsPopupOpen));
        Assert.Equal(button.ActiveColor, button.ButtonImage?.Color);
    }

    [Fact]
    public void A_pet_that_is_owned_outlasts_its_trial()
    {
        Visit("pets");
        _farm.Hands.Tap("Dog");
        // Bought in the middle of the trial, so the trial's end must not take the dog away.
        _farm.Game.UnlockPet("Dog");

        // Leaves about 5 seconds of the trial, and the 10 that follow run past its end with the
        // game open.
        _farm.Relaunch(after: TimeSpan.FromHours(3) - TimeSpan.FromSeconds(5));
        _farm.Run(10);

        Assert.True(_farm.Game.Pet2.IsAlive() && _farm.Save.AnimalTrials.Count == 0);
    }

    [Fact]
    public void A_pet_whose_time_is_up_folds_away_sideways()
    {
        _farm.Save.AddAnimalTrial("Cat", remainingSecs: 1);
        _farm.Game.SetPet1("Cat");
        var cat = _farm.Game.Pet1!;
        // The trial lasts 1 second, so this stops about 0.25 seconds into the folding, when only
        // the width has shrunk. By 1.45 seconds the cat must be destroyed and cleared from the
        // save.
        _farm.Run(1.25f);
        var halfway = cat.VisualRoot.LocalScale;
        Assert.True(halfway.X < 1 && halfway.Y == 1 && halfway.Z == 1, $"The cat is scaled to {halfway}.");

        _farm.Run(0.2f);
        Assert.True(cat.IsDestroyed && _farm.Game.Pet1 == null && _farm.Save.Pet1 == FarmSave.NoPet);
    }

    [Fact]
    public void The_bike_is_free_once_and_a_rental_replaces_the_time_left()
    {
        _farm.Save.HCBalance = 50;
        Visit("bike");
        _farm.Hands.Tap("Pick me!");
        Assert.True(_farm.Player.IsOnbike && !IsPopupOpen);

        Visit("bike");
        _farm.Hands.Tap("RentBike");
        // The rental sets the time to 5 × 3600 = 18,000 seconds rather than adding to what the
        // free try had left. The tolerance covers seconds that pass on the way.
        Assert.Equal(5 * 3600, _farm.Save.BikeTrialRemainingSeconds, tolerance: 2);
        Assert.Equal(0, _farm.Save.HCBalance);

        _farm.Relaunch(after: TimeSpan.FromHours(5) - TimeSpan.FromSeconds(10));
        _farm.Run(1);
        // The recap of the absence has to go first, because the last assertion wants no popup
        // open.
        UIController.Instance.PopUpRecap.Close();
        _farm.Game.SetRiding(true);
        Visit("bike");
        // Fewer than 10 seconds were left, so the time runs out while the spot's popup is open.
        // That must take the farmer off the bike, forget that he rode before, and close the popup.
        _farm.Run(10);
        Assert.False(_farm.Player.IsOnbike || _farm.Player.GetBikePreviousState || _farm.Save.HasBike);
        Assert.Empty(UIController.Instance.OpenedPopUps);
    }

    [Fact]
    public void A_closed_popup_waits_for_the_player_to_come_back_and_the_camera_gets_its_own_limit_again()
    {
        // Read before the visit, since the open popup lowers the limit to 8.
        float limit = CameraRig.Instance.SpeedLimit;
        Visit("bike");
        _farm.Hands.Back();
        // The farmer is still at the spot here, so the popup would reopen if merely standing there
        // were enough. The next Visit moves him away and back.
        _farm.Run(0.3f);
        Assert.False(IsPopupOpen);

        Visit("bike");
        _farm.Run(1);
        Assert.Equal(8, CameraRig.Instance.SpeedLimit);
        _farm.Hands.Tap("Close");
        // Gives the camera time to return to the player before its limit and target are compared.
        _farm.Run(1.1f);
        Assert.Equal((limit, _farm.Player.Node), (CameraRig.Instance.SpeedLimit, CameraRig.Instance.Target));
    }

    [Fact]
    public void A_popup_opened_while_the_camera_recovers_from_a_mini_game_leaves_it_following_at_full_speed()
    {
        float limit = CameraRig.Instance.SpeedLimit;
        _farm.StandOn("bike", x: -2.9f);
        _farm.Step(3);
        // Starts the camera's recovery just before the popup opens, so that the two changes to its
        // speed limit overlap. The limit noted at the start is the least it may end with.
        _farm.Game.OnMiniGameEnded();
        _farm.Chase(_farm.Parcel("bike").Node, until: () => IsPopupOpen);
        _farm.Run(2);

        _farm.Hands.Tap("Close");
        _farm.Run(3);

        Assert.True(CameraRig.Instance.SpeedLimit >= limit, $"The camera follows at {CameraRig.Instance.SpeedLimit}.");
    }

    [Theory]
    [InlineData("pets")]
    [InlineData("bike")]
    public void What_hangs_over_the_farm_leaves_a_spot_s_close_up_and_comes_back_once_it_closes(string spot)
    {
        (_farm.Save.EverTriedAnimalTrial, _farm.Save.EverTriedBike) = (true, true);
        Visit(spot);
        Assert.False(AreSignsInSight());

        _farm.Hands.Tap("Close");
        // The signs return only after the camera has had time to leave the close-up.
        _farm.Run(1.1f);
        Assert.True(AreSignsInSight());
    }

    [Fact]
    public void A_spot_reached_before_a_shower_gives_the_signs_back_keeps_them_off()
    {
        _farm.Save.EverTriedAnimalTrial = true;
        // Puts the farmer within reach of the spot beforehand, so that he can open the popup in
        // the short time before the stopped shower is over.
        _farm.StandOn("pets", x: -2.9f);
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Game.StopRain();
        UIController.Instance.PopupRain.Close();
        _farm.Run(0.8f);
        _farm.Chase(_farm.Parcel("pets").Node, until: () => IsPopupOpen);
        // Makes sure that the shower is still winding down when the popup opens; otherwise the
        // test would show nothing. Its end falls under the open popup and must not bring the signs
        // back.
        Assert.True(_farm.Game.IsRainUnderway);

        _farm.Run(2);
        Assert.False(AreSignsInSight());
    }

    [Fact]
    public void The_back_key_closes_what_opened_over_the_first_pet_popup_which_still_waits_for_its_pick()
    {
        Visit("pets");
        _farm.Execute("TryToPromptCloudSave");
        // Confirms that the prompt really lies over the pet popup before the back key is tried.
        Assert.Equal(2, UIController.Instance.OpenedPopUps.Count);

        _farm.Hands.Back();
        _farm.Step();
        // The pattern fits only a list of exactly one popup of this type, so the first press must
        // close the upper one alone.
        Assert.True(UIController.Instance.OpenedPopUps is [PopupPetsSpot]);

        _farm.Hands.Back();
        _farm.Step();
        Assert.True(IsPopupOpen);
    }

    [Fact]
    public void The_recap_of_an_absence_waits_for_the_first_pet_to_be_picked()
    {
        _farm.Save.TutoFinished = true;
        Visit("pets");
        // The hour away passes while the pet popup is open, so the recap must hold back until the
        // pick closes it.
        _farm.Runtime.Away(TimeSpan.FromHours(1));
        _farm.Run(1);
        var recap = UIController.Instance.PopUpRecap;
        Assert.False(recap.IsOpened);

        _farm.Hands.Tap("Cat");
        _farm.Run(1);
        Assert.True(recap.IsOpened && UIController.Instance.OpenedPopUps is [PopUpRecap]);
    }

    [Fact]
    public void A_change_of_world_takes_even_the_first_popup_with_it()
    {
        Visit("pets");
        // The back key cannot close this first popup, but leaving the world must, and the game
        // screen has to be showing again.
        _farm.Execute("ChangeWorld 0");
        _farm.Run(0.5f);

        Assert.True(!IsPopupOpen && UIController.Instance.GameScreen.IsActive);
    }

    [Theory]
    [InlineData("bike", 0, -1)] // From the camera's side
    [InlineData("bike", -0.5f, -1)]
    [InlineData("bike", 1, -0.2f)]
    [InlineData("pets", 0, -1)]
    [InlineData("pets", 0.5f, -1)]
    [InlineData("pets", -1, -0.2f)]
    public void The_farmer_who_walks_up_to_a_spot_leaves_what_it_offers_in_sight(string label, float x, float z)
    {
        // The middle of the bike on its podium, or of the pets on their cushions.
        const float offerMiddle = 0.5f, start = 2.9f;
        // Only the direction of x and z counts, as the length is always made 2.9: (1, -0.2)
        // becomes about (2.84, -0.57).
        var from = new Vector3(x, 0, z).Normalized() * start;
        _farm.StandOn(label, from.X, from.Z);
        _farm.Step(3);
        _farm.Chase(_farm.Parcel(label).Node, until: () => IsPopupOpen);
        _farm.Run(1.5f);

        var spot = _farm.Parcel(label).Node.GetInChildren<TrialSpot>() ?? throw new ArgumentException(label);
        Assert.False(_farm.IsHiddenByFarmer(spot.Root.Position + Vector3.UnitY * offerMiddle, out string how), how);
    }

    [Theory]
    [InlineData("pets", -1, 0)] // From the orchard
    [InlineData("pets", 0, 1)] // From the field behind
    [InlineData("bike", 0, 1)]
    public void An_animal_strolling_by_a_spot_stays_off_it_and_out_of_its_close_up(string label, int x, int z)
    {
        // Along the side of the parcel next door, as near the spot as a stroll may take an animal, from where it
        // went on to the cushions or the podium.
        const float edge = Parcel.Size / 2, besideIt = edge + 0.8f, strolls = 40;
        var (middle, outward) = (_farm.Parcel(label).Node.Position, new Vector3(x, 0, z));
        // Swapping x and z turns the outward direction into one along the edge, because one of the
        // two is 0: outward (0, 1) gives along (1, 0).
        var along = new Vector3(z, 0, x);
        var path = new RoamingPath();
        for (float step = -edge; step <= edge; step += 0.5f)
        {
            var start = middle + outward * besideIt + along * step;
            // Repeats the plan 40 times from each start, since strolls from one place can differ.
            for (int stroll = 0; stroll < strolls; stroll++)
            {
                path.Plan(start, walker: null);
                // A point is on the spot if it lies inside the parcel's square, hence the larger
                // of the two distances and not the straight line. Find gives the default vector
                // when no point does, which is the result wanted.
                var onSpot = path.Points.Find(point =>
                    MathF.Max(MathF.Abs(point.X - middle.X), MathF.Abs(point.Z - middle.Z)) < edge);
                Assert.True(onSpot == default, $"A stroll from {start - middle} stops at {onSpot - middle}.");
            }
        }
    }

    /// <summary>
    /// Behind means a larger z, away from the camera: at 3.3 the building grows faint, at -1.5 the
    /// farmer is in front, and at x 2.9 he is beside it.
    /// </summary>
    [Theory]
    [InlineData("pets", 0, 3.3f, true)]
    [InlineData("pets", 0, -1.5f, false)]
    [InlineData("pets", 2.9f, 3.3f, false)]
    [InlineData("bike", 0.5f, 3.3f, true)]
    public void A_spot_s_building_grows_faint_only_while_the_farmer_is_behind_it(
        string label, float x, float z, bool isFaint)
    {
        var building = _farm.Parcel(label).Node.Find("Building")!.Require<MeshRenderer>();
        _farm.AssertFaintOnlyWhileBehind(building, label, x, z, isFaint, frontZ: -1.5f);
    }

    /// <summary>Whether a sign shows, and not merely the layer that holds them.</summary>
    private static bool AreSignsInSight() => VisibleElement.All().Exists(shown =>
        shown.Element.Node != UIController.Instance.SignRoot
        && shown.Element.Node.IsWithin(UIController.Instance.SignRoot));

    /// <summary>
    /// Starts 2.9 to the left of the middle each time, so that every visit is a fresh arrival,
    /// which a popup closed earlier needs before it opens again. Fails through Chase if no popup
    /// opens.
    /// </summary>
    private void Visit(string label)
    {
        _farm.StandOn(label, x: -2.9f);
        _farm.Step(3);
        _farm.Chase(_farm.Parcel(label).Node, until: () => IsPopupOpen);
        _farm.Run(0.3f);
    }

    /// <summary>
    /// Sells at the shop and returns only what the sale added, so earlier earnings do not count.
    /// The 5 seconds give the corn time to be sold.
    /// </summary>
    private HugeNumber SellFiveCorn()
    {
        var before = _farm.Game.CurrencyAmount;
        _farm.Execute("AddToInventory Corn 5");
        _farm.StandOn("shop", z: -0.6f);
        _farm.Run(5);
        return _farm.Game.CurrencyAmount - before;
    }
}
