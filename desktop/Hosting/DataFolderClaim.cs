namespace Tillhaven.Desktop;

/// <summary>
/// Keeps a second game out of a data folder, where whichever saved last would wipe out the other's progress.
/// The system withdraws the claim when the process ends, however it ends.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    private const string FileName = "game.lock";

    private readonly FileStream? _heldFile;

    private DataFolderClaim(FileStream? heldFile) => _heldFile = heldFile;

    /// <summary>Claims the folder, unless another game has.</summary>
    public static DataFolderClaim? TryTake(string dataFolder)
    {
        string path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, FileName);
        try
        {
            return new DataFolderClaim(File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // A folder that cannot be written to is no reason not to play.
            return failure is IOException && File.Exists(path) ? null : new DataFolderClaim(null);
        }
    }

    public void Dispose() => _heldFile?.Dispose();
}
