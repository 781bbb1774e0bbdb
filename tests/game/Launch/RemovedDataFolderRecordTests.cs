using Newtonsoft.Json.Linq;
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>The stand-ins' records in a data folder that goes during play, kept as the game's own save is.</summary>
public sealed class RemovedDataFolderRecordTests : IDisposable
{
    private readonly TestRuntime _runtime = new(options =>
        options with { DataFolder = Path.Combine(options.DataFolder, "drive", "farm") });

    private int _claims;

    public RemovedDataFolderRecordTests() => Application.DataFolderPrepared += () => _claims++;

    private string Drive => Path.GetDirectoryName(_runtime.DataFolder)!;

    public void Dispose()
    {
        Directory.CreateDirectory(_runtime.DataFolder);
        _runtime.Dispose();
        Directory.Delete(Path.GetDirectoryName(Drive)!, recursive: true);
    }

    [Theory]
    [InlineData("records/events.jsonl")]
    [InlineData("records/held-analytics.jsonl")]
    public void A_line_recorded_after_the_data_folder_was_removed_makes_it_again_and_claims_it_again(string record)
    {
        Directory.Delete(_runtime.DataFolder, recursive: true);

        Write(record);

        Assert.Contains("corn_sold", File.ReadAllText(Path.Combine(_runtime.DataFolder, record)));
        Assert.True(_claims > 0, "The data folder was made again without its claim.");
    }

    [Theory]
    [InlineData("records/events.jsonl")]
    [InlineData("records/held-analytics.jsonl")]
    public void A_line_recorded_where_the_drive_is_gone_makes_no_data_folder_elsewhere(string record)
    {
        Directory.Delete(Drive, recursive: true);

        Write(record);

        Assert.False(Directory.Exists(Drive));
        Assert.Contains(_runtime.Logged, entry => entry.Kind == LogKind.Warning);
    }

    private static void Write(string record)
    {
        if (record == EventRecord.RelativePath)
            EventRecord.Instance.Append(new JObject { ["name"] = "corn_sold" });
        else
            new RecordedAnalytics().TrackDesignEvent("corn_sold", 1);
    }
}
