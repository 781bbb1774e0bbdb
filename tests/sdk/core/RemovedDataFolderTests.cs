namespace Vorn.Sdk.Tests;

/// <summary>The kit's files in a data folder that goes while the game runs, kept as the game's own save is.</summary>
public sealed class RemovedDataFolderTests : IDisposable
{
    private readonly TestRuntime _runtime = new(options =>
        options with { DataFolder = Path.Combine(options.DataFolder, "drive", "farm") });

    private int _claims;

    public RemovedDataFolderTests() => Application.DataFolderPrepared += () => _claims++;

    private static IFileSystem Files => IFileSystem.Default;

    private string Drive => Path.GetDirectoryName(_runtime.DataFolder)!;

    public void Dispose()
    {
        Directory.CreateDirectory(_runtime.DataFolder);
        _runtime.Dispose();
        Directory.Delete(Path.GetDirectoryName(Drive)!, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteMakesADataFolderRemovedDuringPlayAgainAndHasItClaimedAgain(bool useTwoStepSave)
    {
        Directory.Delete(_runtime.DataFolder, recursive: true);

        Files.WriteTextFile("LiveOps/cache.json", TargetDirectory.Persistent, "new", useTwoStepSave);

        Assert.Equal("new", Files.ReadTextFile("LiveOps/cache.json", TargetDirectory.Persistent));
        Assert.True(_claims > 0, "The data folder was made again without its claim.");
    }

    [Theory]
    [InlineData("in place")]
    [InlineData("stream")]
    public void AWriteMakesNoDataFolderOnAnotherDriveWhereItsOwnIsGone(string write)
    {
        Directory.Delete(Drive, recursive: true);

        var failure = Assert.Throws<FileOperationException>(() =>
        {
            if (write == "in place")
                Files.WriteTextFile("LiveOps/cache.json", TargetDirectory.Persistent, "new");
            else
                Files.OpenWritingStream(TargetDirectory.Persistent.ToPath("a.log"), FileMode.Append, FileShare.Read);
        });

        Assert.Equal(FileOperationError.FileNotFound, failure.Error);
        Assert.False(Directory.Exists(Drive));
    }
}
