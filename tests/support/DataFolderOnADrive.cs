namespace Tillhaven.Testing;

/// <summary>
/// A runtime whose data folder lies on a drive of its own, so that a test can remove the folder during play, or take
/// the drive out from under it, and see what a write makes again.
/// </summary>
public sealed class DataFolderOnADrive : IDisposable
{
    public DataFolderOnADrive()
    {
        Runtime = new(options => options with { DataFolder = Path.Combine(options.DataFolder, "drive", "farm") });
        Application.DataFolderPrepared += () => Claims++;
    }

    public TestRuntime Runtime { get; }

    public string DataFolder => Runtime.DataFolder;

    public string Drive => Path.GetDirectoryName(DataFolder)!;

    /// <summary>How often the data folder was prepared, where the game claims it again.</summary>
    public int Claims { get; private set; }

    public void RemoveFolder() => Directory.Delete(DataFolder, recursive: true);

    public void RemoveDrive() => Directory.Delete(Drive, recursive: true);

    public void Dispose()
    {
        // The runtime expects to find its folder, and the temporary folder that held the drive goes too.
        Directory.CreateDirectory(DataFolder);
        Runtime.Dispose();
        Directory.Delete(Path.GetDirectoryName(Drive)!, recursive: true);
    }
}
