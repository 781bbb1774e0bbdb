using System.Text.RegularExpressions;

namespace Tillhaven.Framework;

/// <summary>
/// The root of the game scene, as the rest of the framework sees it: the save, the pacing of interstitials, the
/// prompts, and the hooks that a game overrides.
/// </summary>
public abstract partial class GameManagerBase : Singleton<GameManagerBase>
{
    private Regex? _ISRegex;

    /// <summary>Whether the save is loaded. It is already true while the game builds its world.</summary>
    public static bool IsGameInitialized => Current is { IsInitialized: true };

    /// <summary>The name of the save in the data folder.</summary>
    public string SaveFile { get; init; } = "save.json";

    public bool UseBanners { get; set; }

    /// <summary>What the name of a placement must match somewhere, to show an interstitial.</summary>
    public string ISRegexPattern { get; init; } = @"[\w]*";

    public float SecondsBetweenInterstitials { get; set; } = 60;

    public float SecondsBeforeFirstInterstitial { get; set; } = 30;

    public float InterstitalTimingMultiplier { get; set; } = 1;

    /// <summary>The gap in levels that allows an interstitial whatever the time.</summary>
    public int LevelsBetweenInterstitials { get; init; } = 100;

    /// <summary>What the names of the ad events end in.</summary>
    public string? AdditionalAdsTrackingHierarchy { get; set; }

    /// <summary>The test panel to show beside the version, in a game that runs tests of its own.</summary>
    public virtual string? ReportedABTestPanel => null;

    protected bool IsInitialized { get; set; }

    public abstract GenericSaveBase GetSave();

    /// <summary>Writes the whole save before it returns. A failure keeps the old file and goes to the caller.</summary>
    public abstract void SaveGame();

    /// <summary>Saves in the middle of something that must not be left half done. A failure is only logged.</summary>
    public void SaveInPassing() => Guard.Run(SaveGame);

    public bool ShouldISBeDisplayed(string placement) => (_ISRegex ??= new Regex(ISRegexPattern)).IsMatch(placement);

    /// <summary>Records that the player has joined their test panel, once they have one.</summary>
    public void TrackPanel()
    {
        var save = GetSave();
        if (save.ABTestPanel != GenericSaveBase.DEFAULT_PANEL)
            save.joinedABTestPanel = save.ABTestPanel;
    }

    /// <summary>Called after every completed ad, with "rewarded" or "interstitial".</summary>
    public virtual void OnAdCompleted(string adUnitID) { }

    protected abstract void LoadSave();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused || !IsInitialized)
            return;

        // Coming back from an ad is no new session.
        if (AdsManager.Current is { IsInAd: false })
            _startTime = Clock.UtcNow;
        TrackPanel();
    }
}
