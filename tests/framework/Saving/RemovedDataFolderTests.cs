/*
 * Checks that a save makes its data folder again when just the folder is gone, but fails with an
 * IOException, creating nothing, when the drive that held it is gone too.
 */
namespace Tillhaven.Framework.Tests;

public sealed class RemovedDataFolderTests : IDisposable
{
    private readonly DataFolderOnADrive _drive = new();

    public void Dispose() => _drive.Dispose();

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_by_the_next_save()
    {
        _drive.RemoveFolder();

        JSONUtils.SaveJson(1, "number.json");

        Assert.Equal(1, JSONUtils.LoadJson<int>("number.json"));
    }

    [Fact]
    public void A_data_folder_whose_drive_is_gone_is_not_made_on_another()
    {
        _drive.RemoveDrive();

        Assert.ThrowsAny<IOException>(() => JSONUtils.SaveJson(1, "number.json"));
        Assert.False(Directory.Exists(_drive.Drive));
    }
}
