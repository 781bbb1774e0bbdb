using VornGames.Dravik;

namespace Tillhaven.Framework;

/// <summary>
/// The remote variables that the game reads, each with the default that holds until the live-ops service sends a
/// value. The kit's own settings, secrets among them, come from its configuration and have no place here.
/// </summary>
public static class DVR
{
    private const string NeutralHarmonisation = "100;100;100;100;100;100;100";

    public static Observable<bool> ActivateAdaptiveMonetizationIntensity =>
        Get("ACTIVATE_ADAPTIVE_MONETIZATION_INTENSITY", true);

    public static Observable<bool> ActivateAdaptiveMonetizationValue =>
        Get("ACTIVATE_ADAPTIVE_MONETIZATION_VALUE", true);

    public static Observable<bool> BannerDisabled => Get("BANNER_DISABLED", false);

    /// <summary>What things cost in each section of a world, in per cent.</summary>
    public static Observable<string> CostsHarmonisation => Get("COSTS_HARMONISATION", NeutralHarmonisation);

    public static Observable<double> FirstIvMultiplier => Get("FIRST_IV_MULTIPLIER", 1.3);

    /// <summary>What merchants pay in each section of a world, in per cent.</summary>
    public static Observable<string> GainsHarmonisation => Get("GAINS_HARMONISATION", NeutralHarmonisation);

    public static Observable<double> GainsMultiplier => Get("GAINS_MULTIPLIER", 1.0);

    public static Observable<double> HardPushGoldRvMultiplier => Get("HARD_PUSH_GOLD_RV_MULTIPLIER", 1.0);

    /// <summary>Seconds between two interstitials at a merchant's.</summary>
    public static Observable<int> IsHarvestCooldown => Get("IS_HARVEST_COOLDOWN", 120);

    public static Observable<bool> IsHarvestEnabled => Get("IS_HARVEST_ENABLED", false);

    /// <summary>Whether a merchant's interstitial shows on leaving, as opposed to on arriving.</summary>
    public static Observable<bool> IsHarvestShowAfterReward => Get("IS_HARVEST_SHOW_AFTER_REWARD", false);

    /// <summary>Whether a merchant's interstitial is held back in the early game.</summary>
    public static Observable<bool> IsHarvestWaitFtue => Get("IS_HARVEST_WAIT_FTUE", true);

    public static Observable<double> ParcelCostMultiplier => Get("PARCEL_COST_MULTIPLIER", 1.0);

    public static Observable<double> SecondIvMultiplier => Get("SECOND_IV_MULTIPLIER", 1.8);

    public static Observable<int> SecondsBeforeFirstIv => Get("SECONDS_BEFORE_FIRST_IV", 70);

    public static Observable<int> SecondsBetweenIvs => Get("SECONDS_BETWEEN_IVS", 80);

    public static Observable<double> SoftPushGoldRvMultiplier => Get("SOFT_PUSH_GOLD_RV_MULTIPLIER", 1.0);

    public static Observable<bool> ThirdWorkerUnlockRv => Get("THIRD_WORKER_UNLOCK_RV", true);

    /// <summary>Every how many upgrades of a worker one is behind a rewarded video.</summary>
    public static Observable<int> WorkerAdgatesFrequency => Get("WORKER_ADGATES_FREQUENCY", 3);

    private static DvrDatabase Database => Config.DvrDatabase;

    private static Observable<bool> Get(string key, bool fallback) => Database.Booleans.GetOrCreate(key, fallback);

    private static Observable<int> Get(string key, int fallback) => Database.Ints.GetOrCreate(key, fallback);

    private static Observable<double> Get(string key, double fallback) => Database.Doubles.GetOrCreate(key, fallback);

    private static Observable<string> Get(string key, string fallback) => Database.Strings.GetOrCreate(key, fallback);
}
