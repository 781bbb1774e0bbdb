using Tillhaven.Content;

namespace Tillhaven.Desktop;

/// <summary>
/// Keeps a second game out of a data folder, where whichever saved last would wipe out the other's progress.
/// The system withdraws the claim when the process ends, however it ends.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    private const string FileName = "game.lock";

    private readonly string _dataFolder;
    private readonly Lock _gate = new();
    private FileStream? _heldFile;

    private DataFolderClaim(string dataFolder, FileStream? heldFile)
    {
        _dataFolder = dataFolder;
        _heldFile = heldFile;
    }

    /// <summary>
    /// Claims the folder, unless another game has, or else gives null and the reason in one line. Where the claim's
    /// file is there but cannot be opened, no one can tell whether a game has it, and that is the reason given.
    /// </summary>
    public static DataFolderClaim? TryTake(string dataFolder, out string? refusal)
    {
        var claim = TryOpen(dataFolder, out refusal);
        if (claim == null)
            refusal ??= $"{GameContent.ProductName} is already running on {dataFolder}.";
        return claim;
    }

    /// <summary>
    /// Claims the folder again where the claim went with a folder removed during play, so that a second game still
    /// finds it taken once it is made again. A folder that is not there, as its drive is gone, is not made for it.
    /// The kit writes its files in the background, so this may come from any thread.
    /// </summary>
    public void KeepUp()
    {
        lock (_gate)
        {
            if (_heldFile == null || File.Exists(_heldFile.Name) || !Directory.Exists(_dataFolder))
                return;

            var renewed = TryOpen(_dataFolder, out string? refusal);
            if (renewed == null)
            {
                Log.Warning(refusal ?? $"Another game has claimed {_dataFolder} meanwhile.");
                return;
            }

            _heldFile.Dispose();
            _heldFile = renewed._heldFile;
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _heldFile?.Dispose();
    }

    private static DataFolderClaim? TryOpen(string dataFolder, out string? refusal)
    {
        refusal = null;
        string path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, FileName);
        try
        {
            var heldFile = File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new DataFolderClaim(dataFolder, heldFile);
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // A folder that cannot be written to is no reason not to play; a claim that cannot be read is, for a
            // game may be holding it. A link in its place that leads nowhere fails as a held claim does, but only
            // the link is to blame.
            string? deadLink = DataFolderCheck.ExplainDeadLink(path);
            if (failure is IOException && File.Exists(path) && deadLink == null)
                return null;

            if (!File.Exists(path) && !Directory.Exists(path))
                return new DataFolderClaim(dataFolder, null);

            refusal = $"\"{path}\", which keeps a second game out of the folder, cannot be opened: "
                + $"{deadLink ?? failure.Message} Remove it if no game is playing there.";
            return null;
        }
    }
}
