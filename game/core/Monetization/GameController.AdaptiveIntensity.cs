namespace Tillhaven.Game;

// Bringing more often the offers that the player takes.
public sealed partial class GameController
{
    public required RVIntensityData FishRVIntensityData { get; init; }

    public required RVIntensityData AnimalDropRVIntensityData { get; init; }

    public required RVIntensityData UnicornRVIntensityData { get; init; }

    public required RVIntensityData DropBonusRVIntensityData { get; init; }

    public required RVIntensityData GoldenToolRVIntensityData { get; init; }

    /// <summary>What a fishing spot's cooldown is divided by.</summary>
    public float FishingCooldownFrequency { get; private set; } = 1;

    /// <summary>What the time between two special animals is divided by.</summary>
    public float AnimalSpawnCooldownFrequency { get; private set; } = 1;

    /// <summary>The factor on the chance that a special animal is the unicorn.</summary>
    public float UnicornMultiplier { get; private set; } = 1;

    /// <summary>The factor on the chance of a rare drop.</summary>
    public float DropBonusMultiplier { get; private set; } = 1;

    /// <summary>The factor on the chance that a rare drop is a golden tool.</summary>
    public float GoldenToolMultiplier { get; private set; } = 1;

    public void RefreshAdptativeMonetizationIntensity()
    {
        Log.Info("During the last 48h, the player watched:");

        // The tools' placements begin with "Bl", the items' with "BI": that is how saves hold them.
        ApplyAdptativeMonetizationIntensity(
            CountVideos("Fishing Ads", "InterBut_Fishing"),
            CountVideos("Animal Ads", "Pig", "Unicorn"),
            CountVideos("Unicorn Ads", "Unicorn"),
            CountVideos(
                "Drop Bonus Ads", "BI_Clover(Clone)", "BI_Horseshoe(Clone)", "BI_Ingot(Clone)", "BI_Diamond(Clone)"),
            CountVideos("Golden Tools Bonus Ads", "Bl_Watercan(Clone)", "Bl_Scynthe(Clone)"));
    }

    public void ApplyAdptativeMonetizationIntensity(
        int fishCount, int animalBonusCount, int unicornBonusCount, int dropBonusCount, int goldenToolCount)
    {
        if (!DVR.ActivateAdaptiveMonetizationIntensity.Value)
        {
            Log.Info(NotApplied);
            return;
        }

        FishingCooldownFrequency = Retune("AMI change, Fish Cooldown set to ", FishRVIntensityData, fishCount);
        AnimalSpawnCooldownFrequency =
            Retune("AMI change, Special Animal Cooldown set to ", AnimalDropRVIntensityData, animalBonusCount);
        UnicornMultiplier = Retune("AMI change,  Unicorn chances set to ", UnicornRVIntensityData, unicornBonusCount);
        DropBonusMultiplier = Retune("AMI change, Drop Tool Bonus set to ", DropBonusRVIntensityData, dropBonusCount);
        GoldenToolMultiplier =
            Retune("AMI change, Golden Tool Bonus set to ", GoldenToolRVIntensityData, goldenToolCount);
    }

    private static float Retune(string logPrefix, RVIntensityData intensity, int videosWatched)
    {
        float factor = intensity.FactorFor(videosWatched);
        LogFactor(logPrefix, factor);
        return factor;
    }

    private int CountVideos(string kind, params string[] placements)
    {
        int count = Save.Buckets.Sum(bucket => placements.Sum(bucket.RVPlacement.GetValueOrDefault));
        Log.Info($"{count} {kind}");
        return count;
    }
}
