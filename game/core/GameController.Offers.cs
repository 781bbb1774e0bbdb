namespace Tillhaven.Game;

// The terms of what the player is offered for a video, or for free.
public sealed partial class GameController
{
    /// <summary>Whether golden actions are offered beside the tools.</summary>
    public bool UseGoldInteractions { get; set; } = true;

    /// <summary>How many encounters with fields it takes until the golden tool is free once.</summary>
    public int FieldGoldInteractionThreshold { get; init; } = 6;

    /// <summary>The gems that come with a rewarded video.</summary>
    public int RVHCGainAmount { get; init; } = 5;

    public float SecondsBetweenTreeGoldAction { get; set; } = 60;

    /// <summary>When a tree was last refilled in this run, in local time.</summary>
    public DateTime LastTreeGolded { get; set; }

    public float HoursBetweenFreeChestClaims { get; init; } = 4;

    public bool IsFreeChestClaimable =>
        Clock.Since(GameSave.LastFreeChestClaim).TotalHours > HoursBetweenFreeChestClaims;

    /// <summary>The seconds that each level of super-farmer mode spans.</summary>
    public IReadOnlyList<int> SuperFarmerDurations { get; init; } = [30, 90, 180, 300];

    public SuperFarmerManager SuperFarmerManager => field ??= new SuperFarmerManager(SuperFarmerDurations);

    [Command("Ends super-farmer mode.")]
    private static void ResetSuperFarmer() => GameSave.SuperFarmerSave.SuperFarmerStartTime = DateTime.MinValue;
}
