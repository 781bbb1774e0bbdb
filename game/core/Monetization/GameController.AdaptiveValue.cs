/*
 * Keeps a saved state that rises as interstitials pass without a rewarded video and falls when one
 * completes, and turns it into the fish mix, the drop bonus and the interstitial timing. A
 * completed ad enters at OnAdCompleted, which lowers the state for the rewarded unit and then
 * refreshes; the refresh may raise the state before applying it. Changes go through the RVState
 * setter, which restarts the count that the refresh compares with its threshold. Applying only
 * reads the state, so repeating it moves nothing.
 */
namespace Tillhaven.Game;

// Making videos worth more to a player who sits through interstitials and never chooses one.
public sealed partial class GameController
{
    private const int HighestRVState = 4;
    private const int RecentBuckets = 4;
    private const string NotApplied = "AMV not applied";
    private const float NeutralBonus = 1;

    private static readonly int[] OneRareFish = [2, 2, 2, 1, 1, 0];
    private static readonly int[] TwoRareFish = [2, 2, 1, 1, 0, 0];
    private static readonly int[] ThreeRareFish = [2, 1, 1, 0, 0, 0];

    /// <summary>The kinds of the six fish at a fishing spot, where 0 is the rare one.</summary>
    public IReadOnlyList<int> FishIndex { get; internal set; } = OneRareFish;

    /// <summary>The factor on what a rare drop pays.</summary>
    public float BonusDropMultiplier { get; private set; } = NeutralBonus;

    /// <summary>Setting it starts the count of interstitials again, and saves.</summary>
    public RVStates RVState
    {
        get => (RVStates)Save.RVState;
        set
        {
            Save.IVnoRV = 0;
            Save.RVState = Math.Clamp((int)value, 0, HighestRVState);
            // Comes after the clamped state is stored, which it reads, and before the save, so
            // that the list of reported states is already up to date.
            ReportFirstEntry();
            SaveInPassing();
        }
    }

    /// <summary>How many interstitials in a row lead to the next state, if there is one.</summary>
    private int? InterstitialsToRise => (RVState, HasWatchedLately: Save.RVCountForXBuckets(RecentBuckets) > 0) switch
    {
        (RVStates.Default or RVStates.SoftRVPush, HasWatchedLately: true) => 3,
        (RVStates.Default, _) => 7,
        (RVStates.SoftRVPush or RVStates.HardRVPush, _) => 5,
        _ => null,
    };

    public override void OnAdCompleted(string adUnitID)
    {
        // HardRVPush drops two steps to Default, while ALotMoreIV drops one to HardRVPush. From
        // Default the result is -1, which the setter clamps to 0 while still restarting the count.
        if (adUnitID == AdsManager.RewardedUnit)
            RVState = RVState == RVStates.HardRVPush ? RVStates.Default : RVState - 1;
        AdaptMonetization();
    }

    public void RefreshAdptativeMonetizationValue()
    {
        // In Default the threshold is 3 after a recently watched video and 7 otherwise. In
        // ALotMoreIV it is null, which makes the comparison false, so the state stays. The setter
        // zeroes the count, so one call rises by one step at most.
        if (Save.IVnoRV >= InterstitialsToRise)
            RVState++;
        ApplyAdaptativeMonetizationValue();
    }

    public void ApplyAdaptativeMonetizationValue()
    {
        // When switched off, fish, bonus and timing keep their last values, although the refresh
        // may already have moved the saved state.
        if (!DVR.ActivateAdaptiveMonetizationValue.Value)
        {
            Log.Info(NotApplied);
            return;
        }

        switch (RVState)
        {
            case RVStates.Default:
                (FishIndex, BonusDropMultiplier) = (OneRareFish, NeutralBonus);
                LogDropBonus();
                break;
            case RVStates.SoftRVPush:
                (FishIndex, BonusDropMultiplier) = (TwoRareFish, BonusFactor(DVR.SoftPushGoldRvMultiplier));
                Log.Info("AMV change, Now there are two rare fishes by fishing spot");
                LogDropBonus();
                break;
            case RVStates.HardRVPush:
                PushHard(DVR.FirstIvMultiplier.Value);
                Log.Info("AMV change, Now there are three rare fishes by fishing spot");
                LogDropBonus();
                break;
            // Keeps the fish and drop bonus of HardRVPush; only the timing factor differs.
            case RVStates.ALotMoreIV:
                PushHard(DVR.SecondIvMultiplier.Value);
                LogFactor("AMV change, Interstital cooldown reduce by ", InterstitalTimingMultiplier);
                break;
        }
    }

    /// <summary>
    /// Logs the factor itself, not the change from 1, so 1.5 appears as 150%.
    /// </summary>
    private static void LogFactor(string prefix, float factor) => Log.Info($"{prefix}{MathF.Round(factor * 100)}%");

    private void AdaptMonetization()
    {
        RefreshAdptativeMonetizationValue();
        RefreshAdptativeMonetizationIntensity();
    }

    private void PushHard(double interstitialTiming)
    {
        (FishIndex, BonusDropMultiplier) = (ThreeRareFish, BonusFactor(DVR.HardPushGoldRvMultiplier));
        InterstitalTimingMultiplier = (float)interstitialTiming;
    }

    private static float BonusFactor(double remote) => (float)NotBelowZero(remote, NeutralBonus);

    private void LogDropBonus() => LogFactor("AMV change, Drop Bonus Multiplier set to ", BonusDropMultiplier);

    private void ReportFirstEntry()
    {
        // The list lives in the save, so a state is reported once per save, not per session.
        // Default counts only once it is set, as when a video completes in it.
        if (Save.RVStatesTriggeres.Contains(Save.RVState))
            return;

        AnalyticsManager.Instance.TrackDesignEvent($"Design:Adaptation:Value:First_{RVState}");
        Save.RVStatesTriggeres.Add(Save.RVState);
    }
}
