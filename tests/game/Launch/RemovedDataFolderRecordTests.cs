/*
 * Covers what happens to a record line when the data folder, or the drive under it, disappears
 * during play. Each case removes one of them, sends a line through Write, and then reads the
 * outcome from the disk and from the DataFolderOnADrive that xUnit builds afresh with the class
 * for each case.
 */
using Newtonsoft.Json.Linq;
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>The stand-ins' records in a data folder that goes during play, kept as the game's own save is.</summary>
public sealed class RemovedDataFolderRecordTests : IDisposable
{
    private readonly DataFolderOnADrive _drive = new();

    public void Dispose() => _drive.Dispose();

    [Theory]
    [InlineData("records/events.jsonl")]
    [InlineData("records/held-analytics.jsonl")]
    public void A_line_recorded_after_the_data_folder_was_removed_makes_it_again_and_claims_it_again(string record)
    {
        _drive.RemoveFolder();

        Write(record);

        Assert.Contains("corn_sold", File.ReadAllText(Path.Combine(_drive.DataFolder, record)));
        Assert.True(_drive.Claims > 0, "The data folder was made again without its claim.");
    }

    [Theory]
    [InlineData("records/events.jsonl")]
    [InlineData("records/held-analytics.jsonl")]
    public void A_line_recorded_where_the_drive_is_gone_makes_no_data_folder_elsewhere(string record)
    {
        _drive.RemoveDrive();

        Write(record);

        Assert.False(Directory.Exists(_drive.Drive));
        Assert.Contains(_drive.Runtime.Logged, entry => entry.Kind == LogKind.Warning);
    }

    private static void Write(string record)
    {
        // A path other than EventRecord.RelativePath goes to the analytics recorder, so a third
        // path in the theories would exercise that one too.
        if (record == EventRecord.RelativePath)
            EventRecord.Instance.Append(new JObject { ["name"] = "corn_sold" });
        else
            new RecordedAnalytics().TrackDesignEvent("corn_sold", 1);
    }
}
