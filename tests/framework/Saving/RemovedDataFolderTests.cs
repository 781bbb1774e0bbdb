namespace Tillhaven.Framework.Tests;

public sealed class RemovedDataFolderTests : IDisposable
{
    private readonly TestRuntime _runtime = new(options =>
        options with { DataFolder = Path.Combine(options.DataFolder, "drive", "farm") });

    private string Drive => Path.GetDirectoryName(_runtime.DataFolder)!;

    public void Dispose()
    {
        Directory.CreateDirectory(_runtime.DataFolder);
        _runtime.Dispose();
        Directory.Delete(Path.GetDirectoryName(Drive)!, recursive: true);
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_by_the_next_save()
    {
        Directory.Delete(_runtime.DataFolder, recursive: true);

        JSONUtils.SaveJson(1, "number.json");

        Assert.Equal(1, JSONUtils.LoadJson<int>("number.json"));
    }

    [Fact]
    public void A_data_folder_whose_drive_is_gone_is_not_made_on_another()
    {
        Directory.Delete(Drive, recursive: true);

        Assert.ThrowsAny<IOException>(() => JSONUtils.SaveJson(1, "number.json"));
        Assert.False(Directory.Exists(Drive));
    }
}
