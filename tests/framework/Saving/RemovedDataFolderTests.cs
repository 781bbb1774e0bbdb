namespace Tillhaven.Framework.Tests;

public sealed class RemovedDataFolderTests : IDisposable
{
    private readonly TestRuntime _runtime = new(options =>
        options with { DataFolder = Path.Combine(options.DataFolder, "drive", "farm") });

    private int _restorations;

    public RemovedDataFolderTests() => Application.DataFolderRestored += () => _restorations++;

    private string Drive => Path.GetDirectoryName(_runtime.DataFolder)!;

    public void Dispose()
    {
        Directory.CreateDirectory(_runtime.DataFolder);
        _runtime.Dispose();
        Directory.Delete(Path.GetDirectoryName(Drive)!, recursive: true);
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_once_by_the_next_saves()
    {
        Directory.Delete(_runtime.DataFolder, recursive: true);

        JSONUtils.SaveJson(1, "number.json");
        JSONUtils.SaveJson(2, "number.json");

        Assert.Equal(2, JSONUtils.LoadJson<int>("number.json"));
        Assert.Equal(1, _restorations);
    }

    [Fact]
    public void A_data_folder_whose_drive_is_gone_is_not_made_on_another()
    {
        Directory.Delete(Drive, recursive: true);

        Assert.ThrowsAny<IOException>(() => JSONUtils.SaveJson(1, "number.json"));
        Assert.False(Directory.Exists(Drive));
        Assert.Equal(0, _restorations);
    }
}
