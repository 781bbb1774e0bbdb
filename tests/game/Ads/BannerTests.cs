/*
 * Checks where and when the house banner is on the screen: clear of the buttons in several window
 * shapes, away while a screen that hides it is open, and absent when a remote variable forbids it.
 * The farm is run before each look, as the banner comes and goes over frames.
 */
namespace Tillhaven.Game.Tests;

public sealed class BannerTests : IDisposable
{
    private readonly FarmFixture _farm = FarmFixture.FromSave(save => save.TutoFinished = true);

    /// <summary>
    /// Looked up at each use, so it follows a banner that is removed and made again; null means
    /// that there is none.
    /// </summary>
    private static HouseBanner? Banner => Scenes.PersistentRoot.GetInChildren<HouseBanner>();

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1000)]
    [InlineData(600, 1000)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void The_banner_covers_no_control(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Runtime.RunUntil(() => Banner != null);
        var hud = UIController.Instance;

        AssertClear(() => hud.ProposeTool(Scenes.FindAll<FieldCell>()[0], Field.State.Seed));
        AssertClear(() => hud.PopUpRecap.Init(1, 1, 1));
        AssertClear(() => _farm.Game.ShowAdUX(coinVersion: false, "+1", "Pig", _ => { }));
    }

    [Fact]
    public void The_banner_is_back_only_when_every_screen_that_hid_it_has_closed()
    {
        _farm.Runtime.RunUntil(() => Banner != null);
        var shop = Scenes.Root.AddChild("Shop").Add(new BannerRefresher());
        var map = Scenes.Root.AddChild("Map").Add(new BannerRefresher());

        shop.Node.SetActive(false);
        _farm.Run(1);
        Assert.Null(Banner);
        map.Node.SetActive(false);
        _farm.Run(1);
        Assert.NotNull(Banner);
    }

    [Fact]
    public void A_remote_variable_keeps_the_banner_away()
    {
        DVR.BannerDisabled.SetValue(true);
        _farm.Ads.StopBanner();
        // Waiting for a loaded banner rules out a missing ad as the reason for the empty screen.
        _farm.Runtime.RunUntil(() => _farm.Ads.VornBannerLoaded);
        _farm.Ads.RefreshBannerDisplay();
        _farm.Run(1);

        Assert.Null(Banner);
    }

    private void AssertClear(Action open)
    {
        open();
        _farm.Run(0.5f);
        var banner = Assert.IsType<HouseBanner>(Banner).Ad.ScreenRect;
        // Y grows upwards and the banner lies at the bottom, so a button is clear if its lower
        // edge is no lower than the banner's upper edge.
        Assert.All(
            UIController.Instance.Node.GetAllInChildren<Button>().Where(button => button.Node.IsActive),
            button => Assert.True(button.Element.ScreenRect.Min.Y >= banner.Max.Y, button.Node.Name));
    }
}
