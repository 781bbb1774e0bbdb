namespace Tillhaven.Framework;

// The strip along the bottom of the screen.
public sealed partial class AdsManager
{
    private int _bannerPauseCpt;

    /// <summary>Whether the kit has reported a loaded banner.</summary>
    public bool VornBannerLoaded { get; set; }

    private static bool BannerIsShown
    {
        get => PerRun<BannerState>.Value.IsShown;
        set => PerRun<BannerState>.Value.IsShown = value;
    }

    private bool IsBannerWanted => VornBannerLoaded && Save.ShowAds && Game.UseBanners && !DVR.BannerDisabled.Value;

    public void RefreshBannerDisplay()
    {
        if (!GameManagerBase.IsGameInitialized)
            return;

        if (_bannerPauseCpt > 0 && BannerIsShown)
        {
            Log.Info("Hide banner");
            StopBanner();
        }
        else if (_bannerPauseCpt == 0 && !BannerIsShown && IsBannerWanted)
        {
            Log.Info("Show banner");
            Kit.ShowBanner(null);
            BannerIsShown = true;
        }
    }

    /// <summary>Hides the banner until every pause has been answered by a <see cref="ResumeBanner"/>.</summary>
    public void PauseBanner()
    {
        _bannerPauseCpt++;
        RefreshBannerDisplay();
    }

    public void ResumeBanner()
    {
        _bannerPauseCpt = Math.Max(_bannerPauseCpt - 1, 0);
        RefreshBannerDisplay();
    }

    /// <summary>Hides the banner until the next refresh.</summary>
    public void StopBanner()
    {
        BannerIsShown = false;
        Kit.HideBanner(null);
    }

    [Command("Shows the banner.")]
    private void TestBanner() => Kit.ShowBanner(null);

    /// <summary>The banner is the kit's, and stays on the screen when the scene is loaded again.</summary>
    private sealed class BannerState
    {
        public bool IsShown { get; set; }
    }
}
