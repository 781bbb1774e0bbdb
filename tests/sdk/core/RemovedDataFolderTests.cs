/*
 * Writes through the default file system after the data folder, or the whole drive it was on, has
 * been taken away. DataFolderOnADrive stages both losses, and the outcome depends on which it was:
 * a missing folder is made again, while a missing drive makes the write fail. The field is set up
 * before each test, so the folder exists until the test removes it.
 */
namespace Vorn.Sdk.Tests;

/// <summary>The kit's files in a data folder that goes while the game runs, kept as the game's own save is.</summary>
public sealed class RemovedDataFolderTests : IDisposable
{
    private readonly DataFolderOnADrive _drive = new();

    private static IFileSystem Files => IFileSystem.Default;

    public void Dispose() => _drive.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteMakesADataFolderRemovedDuringPlayAgainAndHasItClaimedAgain(bool useTwoStepSave)
    {
        _drive.RemoveFolder();

        Files.WriteTextFile("LiveOps/cache.json", TargetDirectory.Persistent, "new", useTwoStepSave);

        Assert.Equal("new", Files.ReadTextFile("LiveOps/cache.json", TargetDirectory.Persistent));
        Assert.True(_drive.Claims > 0, "The data folder was made again without its claim.");
    }

    [Theory]
    [InlineData("in place")]
    [InlineData("stream")]
    public void AWriteMakesNoDataFolderOnAnotherDriveWhereItsOwnIsGone(string write)
    {
        _drive.RemoveDrive();

        // Both ways of writing would create a missing file, Append included, so the error must
        // come from the lost drive.
        var failure = Assert.Throws<FileOperationException>(() =>
        {
            if (write == "in place")
                Files.WriteTextFile("LiveOps/cache.json", TargetDirectory.Persistent, "new");
            else
                Files.OpenWritingStream(TargetDirectory.Persistent.ToPath("a.log"), FileMode.Append, FileShare.Read);
        });

        Assert.Equal(FileOperationError.FileNotFound, failure.Error);
        // Had the path been made again, the files would have landed on whatever drive now holds
        // that place.
        Assert.False(Directory.Exists(_drive.Drive));
    }
}
