/*
 * Plays the skin gallery in a running farm: choosing an outfit, paying gems for a random one,
 * watching its reveal and dressing the farmer or a barn worker in it. Tests go through the shop by
 * tapping named buttons, swipe the carousel and leave, which is when the figure in the middle is
 * put on and saved. Checks read the live game, the save file, or a farm relaunched after a quit or
 * a kill. A new save already holds two unlocked skins, so the first one won stands at index 2.
 */
namespace Tillhaven.Game.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    /// <summary>
    /// A second of play comes first, so the tests tap in a farm that is already running.
    /// </summary>
    public GalleryTests() => _farm.Run(1);

    private static UIController Hud => UIController.Instance;

    /// <summary>The farmer's own look and every prize, as the gallery counts them.</summary>
    private int GallerySize => _farm.Game.HumanSkinsNames.Count + 1;

    private static bool IsMusicMuted => Mixer.GetDecibels(MixerGroup.Music) == SoundManager.MutedDecibels;

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// One swipe reaches the unlocked Gardener. Two reach a locked figure, so the farmer keeps
    /// BasePlayer, both on the body and in the save.
    /// </summary>
    [Theory]
    [InlineData(1, "Gardener")]
    [InlineData(2, "BasePlayer")]
    public void Leaving_dresses_the_farmer_in_the_figure_in_the_middle_unless_it_is_locked(int swipes, string worn)
    {
        _farm.Save.UnlockedSkins.Add("Gardener");
        _farm.TapInTurn("Shop", "SkinsTab");
        // The gallery counts the farmer's own look and the Gardener. With one prize owned, the
        // next costs 75 instead of 50.
        Assert.True(Hands.CanRead($"2/{GallerySize}") && Hands.CanRead("75"));

        for (int i = 0; i < swipes; i++)
            SwipeToNext();
        _farm.Hands.Back();

        Assert.Equal((worn, worn), (_farm.Player.SkinInstance?.ID, _farm.Save.PlayerSkinID));
        // Inactive skins are searched too, so an old body or a gallery figure that is left active
        // beside the farmer is found.
        Assert.Single(Scenes.FindAll<HumanSkin>(includeInactive: true), skin => skin.IsAlive() && skin.Node.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_outfit_picked_in_the_gallery_is_still_worn_after_a_kill_straight_after(bool forWorker)
    {
        _farm.Save.UnlockedSkins.Add("Gardener");
        if (forWorker)
            OpenBarnWithWorker();
        _farm.TapInTurn(forWorker ? ["Worker1/Skin"] : ["Shop", "SkinsTab"]);
        SwipeToNext();
        // The outfit is picked by leaving, so this is the last moment at which it can be written
        // before the kill.
        _farm.Hands.Back();

        _farm.Relaunch(crash: true);

        var wearer = forWorker ? Scenes.FindAll<Barn>().First().Workers[0] : (HumanController)_farm.Player;
        Assert.Equal("Gardener", wearer.SkinInstance?.ID);
    }

    /// <summary>
    /// A null button stands for the back key.
    /// </summary>
    [Theory]
    [InlineData("CloseShop")]
    [InlineData("CoinsTab")]
    [InlineData(null)]
    public void An_outfit_picked_is_saved_in_one_write_by_the_cross_a_tab_or_the_back_key(string? button)
    {
        _farm.Save.UnlockedSkins.Add("Gardener");
        _farm.TapInTurn("Shop", "SkinsTab");
        SwipeToNext();

        // Counting starts after the swipe, so the single write belongs to the leaving, whichever
        // way is taken.
        using (var writes = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile))
        {
            if (button == null)
                _farm.Hands.Back();
            else
                _farm.TapInTurn(button);
            Assert.Equal(1, writes.Count());
        }

        _farm.Relaunch(crash: true);
        Assert.Equal("Gardener", _farm.Player.SkinInstance?.ID);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(300, 2000)]
    [InlineData(1280, 720)]
    public void The_booth_fills_the_window_from_top_to_bottom(int width, int height)
    {
        // The window is resized before the shop opens, and two frames let the new size reach the
        // layout.
        Screen.Resize(width, height);
        _farm.Step(2);
        _farm.TapInTurn("Shop", "SkinsTab");
        _farm.Run(0.5f);

        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Node.Name == "BoothCamera");
        var backdrop = camera.Node.Parent!.Require("Scenery").Require("Backdrop").Require<MeshRenderer>().Bounds;
        // The distance is taken to the near face of the backdrop, and the view is measured at that
        // depth.
        float depth = backdrop.Min.Z - camera.Node.Position.Z;
        // Opposite corners and the middle of the view are enough, as only the height is compared.
        foreach (var corner in new[] { Vector2.Zero, camera.ViewSize / 2, camera.ViewSize })
        {
            var seen = camera.ScreenToWorld(corner, depth);
            Assert.InRange(seen.Y, backdrop.Min.Y, backdrop.Max.Y);
        }
    }

    /// <summary>
    /// The cues come at 0, 0.9 and 1.1 s. The first sounds, the second is too early and the third
    /// sounds again, hence two plays. The third also shows that a cue left silent does not start
    /// the second anew.
    /// </summary>
    [Fact]
    public void A_sound_of_the_reveal_that_is_cued_again_within_a_second_is_heard_once()
    {
        var reveal = _farm.Game.GachaDiorama;
        (Action Cue, SoundSource Sound)[] cues =
        [
            (reveal.BoomBoom, Sound("BarnDoors")),
            (reveal.Moooooo, Sound("Moo1")),
            (reveal.Beeeeee, Sound("Sheep1")),
            (reveal.VroomVroom, Sound("Truck")),
        ];
        // Only the increase is compared, so sounds played earlier do no harm.
        int[] before = [.. cues.Select(cue => cue.Sound.PlayCount)];

        foreach (float wait in new[] { 0.9f, 0.2f })
        {
            Array.ForEach(cues, cue => cue.Cue());
            _farm.Run(wait);
        }

        Array.ForEach(cues, cue => cue.Cue());
        Assert.Equal([.. before.Select(count => count + 2)], cues.Select(cue => cue.Sound.PlayCount));

        static SoundSource Sound(string name) => FarmSoundManager.Instance.Node.Require(name).Require<SoundSource>();
    }

    [Fact]
    public void A_gallery_that_is_not_open_dresses_nobody()
    {
        _farm.TapInTurn("Shop", "SkinsTab", "CloseShop");
        // The skin is changed while the gallery is shut. The shop is then opened and closed
        // without the skins tab, which must not put the gallery's last figure back on him.
        _farm.Player.ChangeSkin("Viking");

        _farm.TapInTurn("Shop", "CloseShop");

        Assert.Equal("Viking", _farm.Player.SkinInstance?.ID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skin_is_paid_for_once_revealed_and_worn_and_the_music_is_as_the_player_set_it(bool hasMusic)
    {
        (_farm.Save.HCBalance, _farm.Game.Save.MusicActive) = (200, hasMusic);
        _farm.TapInTurn("Shop", "SkinsTab", "Unlock");
        // A second unlock straight after the tap must take nothing: 200 gems less one price of 50
        // leave 150.
        Hud.SkinScreen.UnlockRandom();

        // The file is read before the reveal has ended, so payment, ownership and the outfit must
        // be on disk by then.
        var saved = _farm.ReadSaveFile();
        string won = saved.UnlockedSkins[^1];
        Assert.Equal((150, 3, won), (saved.HCBalance, saved.UnlockedSkins.Count, saved.PlayerSkinID));

        Assert.True(_farm.Hands.WaitUntil(() => Hands.CanRead("New outfit!"), 8));
        // The music is silent during the reveal whatever the setting, so only the check after it
        // shows that the setting came back.
        Assert.True(IsMusicMuted && !GameController.IsInNormalGameplay);
        _farm.Run(1);
        _farm.TapInTurn("Great");
        _farm.Run(1);
        Assert.True(Hands.CanRead($"2/{GallerySize}") && _farm.HasSent("Gacha:UnlockRandom:" + won));
        Assert.Equal(!hasMusic, IsMusicMuted);

        _farm.TapInTurn("CloseShop");
        // The reveal has a camera of its own, so the farm's camera must be the main one again.
        Assert.Equal((won, _farm.Game.GameCamera), (_farm.Player.SkinInstance?.ID, Camera.Main));
        Assert.True(GameController.IsInNormalGameplay && _farm.World.Node.IsActive && _farm.Player.Node.IsActive);
    }

    [Fact]
    public void Every_skin_can_be_won_skipping_by_tap_or_back_key_and_then_no_more_gems_are_taken()
    {
        _farm.Save.HCBalance = 5000;
        _farm.TapInTurn("Shop", "SkinsTab");
        for (int i = 0; i < _farm.Game.HumanSkinsNames.Count; i++)
        {
            _farm.TapInTurn("Unlock");
            _farm.Run(1);
            // The two ways to skip take turns, so both are tried within one run.
            if (i % 2 == 0)
                _farm.Hands.Tap("SkipReveal");
            else
                _farm.Hands.Back();
            Assert.True(Hud.PopUpNewSkin.IsOpened);
            _farm.Hands.Back();
            _farm.Run(1);
        }

        // With nothing left to win, a direct call past the hidden button must not take gems
        // either.
        Hud.SkinScreen.UnlockRandom();
        // Each prize costs 25 gems more than the one before, up to 200.
        int prizes = _farm.Game.HumanSkinsNames.Count;
        // The first six prizes cost 50 to 175, 675 gems together, and the rest 200 each.
        Assert.Equal(5000 - (50 + 75 + 100 + 125 + 150 + 175 + (prizes - 6) * 200), _farm.Save.HCBalance);
        // Distinct shows that no prize was drawn twice; the 2 are the skins of a new save.
        Assert.Equal(prizes + 2, _farm.Save.UnlockedSkins.Distinct().Count());
        Assert.True(Hands.CanRead($"{GallerySize}/{GallerySize}") && !Hands.CanTap("Unlock"));
    }

    [Fact]
    public void A_rain_or_a_transformation_that_ends_under_the_reveal_does_not_free_the_farmer_before_it()
    {
        _farm.Save.HCBalance = 50;
        _farm.TapInTurn("Shop", "SkinsTab", "Unlock");
        _farm.Run(2);

        // Ending the rain mode would normally give the farmer back his freedom; under the reveal
        // it must wait until the shop is closed.
        _farm.Player.SetInRainMode(false);
        Assert.False(GameController.IsInNormalGameplay);

        _farm.Hands.Back();
        _farm.Run(1);
        _farm.TapInTurn("Great");
        _farm.Run(1);
        _farm.TapInTurn("CloseShop");
        Assert.True(GameController.IsInNormalGameplay && Hud.GameScreen.IsActive);
    }

    [Fact]
    public void A_game_killed_once_a_skin_is_paid_for_keeps_the_skin_beside_the_gems_spent()
    {
        _farm.Save.HCBalance = 50;
        // The watch is set before the tap, since it has to catch the save file at the moment of
        // payment. If there was no payment, the nulls fail the comparison.
        var atPayment = _farm.WatchFileAtPayment();

        _farm.TapInTurn("Shop", "SkinsTab", "Unlock");

        Assert.Equal((0, 3), (atPayment()?.HCBalance, atPayment()?.UnlockedSkins.Count));
    }

    [Fact]
    public void Too_few_gems_unlock_nothing()
    {
        // One gem short of the first price.
        _farm.Save.HCBalance = 49;

        _farm.TapInTurn("Shop", "SkinsTab", "Unlock");

        Assert.Equal((49, 2), (_farm.Save.HCBalance, _farm.Save.UnlockedSkins.Count));
        Assert.False(_farm.Game.GachaDiorama.IsPlaying);
    }

    /// <summary>A swipe of the carousel may well begin on the button that lies over it.</summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void A_press_that_leaves_the_unlock_button_spends_nothing_unless_it_comes_back(bool comesBack, int left)
    {
        _farm.Save.HCBalance = 50;
        _farm.TapInTurn("Shop", "SkinsTab");
        var button = Hud.SkinScreen.UnlockButton.Node.Element.ScreenRect.Center;

        // Only the place of release decides: in the middle of the screen it spends nothing, and
        // back on the button it counts as a tap and costs the 50 gems.
        _farm.Hands.Press(button);
        _farm.Hands.MoveTo(Screen.Size / 2, 0.2f);
        if (comesBack)
            _farm.Hands.MoveTo(button, 0.2f);
        _farm.Hands.Release();
        _farm.Run(1);

        Assert.Equal((left, comesBack), (_farm.Save.HCBalance, _farm.Game.GachaDiorama.IsPlaying));
    }

    [Fact]
    public void Quitting_during_the_reveal_keeps_the_skin_and_the_pets_setting()
    {
        _farm.Save.HCBalance = 50;
        _farm.TapInTurn("Shop", "SkinsTab", "Unlock");
        _farm.Run(2);

        // The relaunch cuts the reveal short, so its normal ending cannot be what puts the outfit
        // and the pets setting right.
        _farm.Relaunch();

        Assert.Equal((_farm.Save.UnlockedSkins[2], true), (_farm.Player.SkinInstance?.ID, _farm.Save.SeePets));
    }

    [Fact]
    public void A_skin_won_for_a_worker_goes_to_that_worker_alone()
    {
        var barn = OpenBarnWithWorker();
        _farm.Save.HCBalance = 50;

        _farm.TapInTurn("Worker1/Skin", "Unlock");
        _farm.Run(1);
        _farm.TapInTurn("SkipReveal", "Great");
        _farm.Run(1);
        // Closing the reveal leads back to the worker's gallery, not the farmer's, and leaving
        // that one dresses the worker.
        Assert.True(Hands.CanRead("Your worker"));
        _farm.Hands.Back();

        string won = _farm.Save.UnlockedSkins[2];
        Assert.Equal((won, won), (barn.Workers[0].SkinInstance?.ID, barn.Save.SkinIDs[0]));
        Assert.Equal("BasePlayer", _farm.Save.PlayerSkinID);
        Assert.True(GameController.IsInNormalGameplay && Hands.CanTap("Shop"));

        // The command changes what the worker wears but not the stored outfit.
        _farm.Execute("SetAllWorkersSkin BasePlayer");
        Assert.Equal(("BasePlayer", won), (barn.Workers[0].SkinInstance?.ID, barn.Save.SkinIDs[0]));
    }

    /// <summary>The cow, the sheep and the confetti cannons at the sides of the reveal, framed on a 9:16 one.</summary>
    [Theory]
    [InlineData(720, 1600)]
    [InlineData(1080, 2400)]
    [InlineData(480, 640)]
    public void The_reveal_keeps_its_sides_in_the_picture_on_a_taller_screen(int width, int height)
    {
        // A 9:16 window gives the reference positions, as shares of the picture's width with 0.5
        // in the middle.
        Screen.Resize(540, 960);
        _farm.Game.ShowSkinDiorama("Gardener", null);
        _farm.Run(1);
        var reveal = _farm.Game.GachaDiorama.Node;
        var eye = reveal.Require("RevealCamera").Require<Camera>();
        string[] sides = ["RevealCow", "RevealSheep", "LeftCannon", "RightCannon"];
        float[] Across() => [.. sides.Select(side => eye.WorldToViewport(reveal.Find(side)!.Position).X)];
        var framed = Across();

        Screen.Resize(width, height);
        _farm.Step();
        var shown = Across();
        for (int i = 0; i < sides.Length; i++)
        {
            // Narrower than 9:16, as 720 by 1600 is (11520 < 14400), the sides must stay where
            // they were. The 480 by 640 window is wider, so they may only move inwards: a side
            // framed at 0.2 must lie between 0.2 and 0.8.
            if (width * 16 < height * 9)
                Assert.Equal(framed[i], shown[i], 0.005f);
            else
                Assert.InRange(shown[i], 0.5f - MathF.Abs(framed[i] - 0.5f), 0.5f + MathF.Abs(framed[i] - 0.5f));
        }
    }

    /// <summary>
    /// Unlocks workers and the barn's section, then buys the first worker. The popup stays open on
    /// return, so a caller can tap "Worker1/Skin" at once.
    /// </summary>
    private Barn OpenBarnWithWorker()
    {
        (_farm.Save.LastUnlockSkinTutoShown, _farm.Save.UnlockedWorker) = (Clock.Now, true);
        _farm.Execute("UnlockSections 0");
        _farm.Execute("SetCurrency 1 2");
        _farm.Run(3);
        var barn = Scenes.FindAll<Barn>().First();
        Hud.PopupWorker.Open(barn);
        _farm.Run(0.5f);
        _farm.TapInTurn("Worker1/Buy");
        return barn;
    }

    /// <summary>
    /// A drag to the left by a third of the screen moves on by one figure, and the half second lets
    /// the carousel settle before the next step.
    /// </summary>
    private void SwipeToNext()
    {
        _farm.Hands.Drag(new Vector2(-Screen.Width / 3f, 0), 0.2f);
        _farm.Run(0.5f);
    }
}
