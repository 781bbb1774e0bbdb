namespace Tillhaven.Game;

// From a loaded save to the first playable frame, and the count of sessions.
public sealed partial class GameController
{
    private const int LowEndDrawRate = 30;
    private const float LowEndShadowDistance = 20;

    /// <summary>Whether the HUD shows from the start the buttons that the tutorial would hold back.</summary>
    public bool ShowButtonInTuto { get; init; }

    /// <summary>
    /// How far shadows reach over the farm, to which a scene that brings them closer gives them back. A weak device
    /// has them shorter for good.
    /// </summary>
    public float FarmShadowDistance { get; private set; } = Lighting.UsualShadowDistance;

    // A clock set back since the stamp would make it a time below zero.
    private static float SecondsSinceSessionStamp =>
        (float)Math.Max(0, Clock.Since(GameSave.LastSessionEndDT).TotalSeconds);

    /// <summary>These are read once, so what a later fetch brings counts from the next launch.</summary>
    protected override void ApplyDefaultSettings()
    {
        SecondsBetweenInterstitials = DVR.SecondsBetweenIvs.Value;
        SecondsBeforeFirstInterstitial = DVR.SecondsBeforeFirstIv.Value;
        GainsMultiplier = NotBelowZero(DVR.GainsMultiplier, GainsMultiplier);
        ParcelCostMultiplier = NotBelowZero(DVR.ParcelCostMultiplier, ParcelCostMultiplier);
        SetEconomyGainModifierValues(DVR.GainsHarmonisation, DVR.CostsHarmonisation);
        AdGatesFrequency = DVR.WorkerAdgatesFrequency;
        UseAdOnThirdWorker = DVR.ThirdWorkerUnlockRv;
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        AdaptToDevice();

        Worlds.LoadWorld(Math.Clamp(GameSave.WorldSaves.Count - 1, 0, Worlds.LastWorldIndex));
        Minimap.Init();
        if (!GameSave.TutoFinished)
            TutoManager.Instance.Init();
        TutoManager.Instance.ShowTutoHand(TutoManager.TutoState.Infinity);
        BeginSession();
        GrantDefaultSkins();
        SettleCompensation();
        CreatePools();
        Player.Init();
        WatchTrials();
        RestorePets();

        UseBanners = true;
        AdsManager.Instance.RefreshBannerDisplay();
        CheckSettingsValue();
        Sounds.Init();
        ShowWaterFromAbove();

        if (ShowButtonInTuto)
            Hud.OnTutoEnded();
        Hud.OnInitialized();
        StartReminders();
        AdaptMonetization();
    }

    private void AdaptToDevice()
    {
        bool isLowEnd = LowEndDevices.Include(Application.Device);
        if (isLowEnd)
        {
            Screen.DrawRate = LowEndDrawRate;
            Lighting.Current.ShadowDistance = FarmShadowDistance = LowEndShadowDistance;
            Lighting.Current.Shadows = ShadowQuality.Hard;
        }

        AnalyticsManager.Instance.TrackDesignEvent(isLowEnd ? "Device:LowEnd" : "Device:HighEnd");
    }

    private static void GrantDefaultSkins()
    {
        if (GameSave.UnlockedSkins.Count == 0)
            GameSave.UnlockedSkins.AddRange(FarmSave.BasePlayerSkinID, FarmSave.BaseWorkerSkinID);
    }

    private static void BeginSession()
    {
        var (save, analytics) = (GameSave, AnalyticsManager.Instance);
        if (save.SessionsPlayed > 0)
            analytics.TrackDesignEvent($"Session:{save.SessionsPlayed}:Started", SecondsSinceSessionStamp);
        else
            analytics.TrackDesignEvent("GameLaunched");

        save.LastSessionEndDT = Clock.Now;
        save.SessionsPlayed++;
    }

    private static void EndSession()
    {
        var save = GameSave;
        AnalyticsManager.Instance.TrackDesignEvent($"Session:{save.SessionsPlayed}:Played", SecondsSinceSessionStamp);
        save.LastSessionEndDT = Clock.Now;
    }

    [Command("Makes the install a day older, to try out retention.")]
    private void PassRetentionDateByOneDay() => AttributionEventsManager.Instance.AddOneDayToInstallationDate();
}
