/*
 * Plays a farm without a window at its busiest field, and reports step time, garbage and save time
 * as one JSON object. A warm-up goes unrecorded; then the harvest fills one Measurement and a
 * minute of standing still another, so that their garbage can be compared.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>What the game's own work costs in the busiest view: a step, its garbage, and a save.</summary>
public static class PlayBenchmark
{
    private const float WarmUpSeconds = 60;
    private const float StandingSeconds = 60;
    private const int Saves = 50;

    public static JsonObject Run(int minutes)
    {
        using var farm = new BenchFarm();
        var field = farm.GoToBusiestField();
        BenchFarm.Harvest(field, WarmUpSeconds, farm.Session.Step);

        var measurement = new Measurement();
        // Read before and after the harvest, so that collections during the warm-up, the standing
        // and the saves are not counted.
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        BenchFarm.Harvest(field, minutes * 60, () => measurement.AddStep(farm.Session));
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;

        var standing = new Measurement();
        new Hands(() => standing.AddStep(farm.Session)).Wait(StandingSeconds);
        // The saves join the harvest's figures under a key of their own, which must happen before
        // ToJson and leaves the byte averages untouched.
        for (int i = 0; i < Saves; i++)
            measurement.Add("save_ms", TimeSave());

        var figures = measurement.ToJson();
        figures["mean_bytes_per_frame"] = Math.Round(measurement[Measurement.Bytes].Average());
        figures["allocating_frames_percent"] = PercentAllocating(measurement);
        figures["allocating_frames_percent_standing"] = PercentAllocating(standing);
        figures["full_collections"] = fullCollections;
        figures["view"] = $"{BenchFarm.Worlds.WorldDescs[BenchFarm.Worlds.CurrentWorldIndex].ID} {field.Crop.cropName}";
        return figures;
    }

    /// <summary>
    /// Each frame counts as 100 or 0, so 3 allocating frames out of 8 give 37.5. Average throws if
    /// there are no frames.
    /// </summary>
    private static double PercentAllocating(Measurement frames) =>
        Math.Round(frames[Measurement.Bytes].Average(bytes => bytes > 0 ? 100 : 0), 1);

    private static double TimeSave()
    {
        long start = Stopwatch.GetTimestamp();
        GameController.Instance.SaveGame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
