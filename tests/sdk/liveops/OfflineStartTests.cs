/*
 * Starts the kit without a live-ops host, so its values can come only from the shipped defaults, a
 * cache on disk or an empty fallback. The tests take these in turn, from intact shipped files
 * through missing and damaged ones to a cache in an older layout. Each checks both the source that
 * the kit reports and its complaints.
 */
using Vorn.Sdk.LiveOps;
using VornGames.Dravik;

namespace Vorn.Sdk.Tests;

/// <summary>The kit with no host set.</summary>
public sealed class OfflineStartTests
{
    [Fact]
    public void TheKitIsReadyWithinAFewFramesAndComplainsOfNothing()
    {
        using var kit = new KitRun();
        kit.Start();
        kit.Runtime.RunUntil(() => Config.Initialized, mostSeconds: 0.25f);

        Assert.Equal(ConfigSource.Embedded, kit.Source);
        Assert.Empty(kit.Complaints);
        Assert.Equal("""{"SessionNumber":1}""", File.ReadAllText(kit.PathOf("vg-extern-config-cache", "cache.json")));

        // A handler added after initialisation is still called, but on the next step and not from
        // within the subscription.
        bool isTold = false;
        Config.OnInitialized += () => isTold = true;
        Assert.False(isTold);
        kit.Runtime.Step();
        Assert.True(isTold);
    }

    [Fact]
    public void WithoutShippedFilesItRunsOnOneEmptyGroup()
    {
        using var kit = new KitRun(shippedFolder: Path.Combine(AppContext.BaseDirectory, "nothing"));
        kit.Launch();

        Assert.Equal(ConfigSource.None, kit.Source);
        // The group itself must exist: a null group would give null here, not 0.
        Assert.Equal(0, Config.Instance.GeneralConfigGroup?.Variables.Count);
        Assert.Equal(
            [
                "Warning: ConfigCatalog.json not found.",
                "Error: Default response data not found, using empty response data instead.",
            ],
            kit.Complaints);
    }

    /// <summary>
    /// The text breaks off, the list is a number, a group's Config is an array, and a number is
    /// NaN, which Newtonsoft reads by default though JSON does not allow it.
    /// </summary>
    [Theory]
    [InlineData("""{"ConfigGroups": [""")]
    [InlineData("""{"ConfigGroups": 5}""")]
    [InlineData("""{"ConfigGroups": [{"Id": "general", "Config": [1]}]}""")]
    [InlineData("""{"ConfigGroups": [{"Id": "general", "Config": {"RATE": NaN}}]}""")]
    public void DamagedShippedDefaultsCostTheirValuesButNotTheStart(string defaults)
    {
        var shipped = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(shipped.FullName, "LiveOps"));
            File.WriteAllText(Path.Combine(shipped.FullName, "LiveOps", "default-response-data.json"), defaults);
            using var kit = new KitRun(shippedFolder: shipped.FullName);
            kit.Launch();

            Assert.Equal(ConfigSource.None, kit.Source);
            Assert.Equal(0, Config.Instance.GeneralConfigGroup?.Variables.Count);
            string[] complaints = kit.Complaints;
            // Only the defaults file is in this folder, so other complaints may come first; the
            // last two are the ones about the defaults.
            Assert.StartsWith("Error: The stored LiveOps configuration (Embedded) is invalid. ", complaints[^2]);
            Assert.Equal("Error: Default response data invalid, using empty response data instead.", complaints[^1]);
        }
        finally
        {
            shipped.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The older layout has one hash and one set of values in place of groups. The first launch
    /// must remove that file, and the second then has to find its values and hash in the kit's own
    /// cache.
    /// </summary>
    [Fact]
    public void TheCacheOfAnEarlierKitIsCarriedOver()
    {
        using var kit = new KitRun();
        string legacy = kit.PathOf("splitrun", "remote-config-cache.json");
        Directory.CreateDirectory(kit.PathOf("splitrun"));
        File.WriteAllText(legacy, """{"ConfigHash": "old", "Config": {"COINS": 12}}""");
        kit.Launch();
        Assert.False(File.Exists(legacy));

        kit.Relaunch();
        Assert.Equal((12, "old", ConfigSource.LocalCache), (kit.Int("COINS"), Config.LastConfigHash, kit.Source));
    }
}
