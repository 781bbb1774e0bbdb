namespace Tillhaven.Testing;

/// <summary>Counts the times that a file of a folder is written whole, as every save of the game writes it.</summary>
public sealed class FileReplacements : IDisposable
{
    private const string Marker = "counted.marker";
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly FileSystemWatcher _watcher;
    private readonly ManualResetEventSlim _markerSeen = new();
    private readonly string _folder;
    private readonly string _file;
    private int _count;

    public FileReplacements(string folder, string file)
    {
        (_folder, _file) = (folder, file);
        _watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = false };
        _watcher.Renamed += (_, renamed) => Count(renamed.Name);
        _watcher.Created += (_, created) => Count(created.Name);
        _watcher.EnableRaisingEvents = true;
    }

    /// <summary>
    /// The writes so far. The folder's events come in order, so a file made after them is heard of after them too.
    /// </summary>
    public int Count()
    {
        _markerSeen.Reset();
        File.WriteAllText(Path.Combine(_folder, Marker), "");
        if (!_markerSeen.Wait(LongestWait))
            throw new TimeoutException($"The folder's events did not come within {LongestWait.TotalSeconds} s.");

        File.Delete(Path.Combine(_folder, Marker));
        return Volatile.Read(ref _count);
    }

    public void Dispose()
    {
        _watcher.Dispose();
        _markerSeen.Dispose();
    }

    private void Count(string? name)
    {
        if (name == Marker)
            _markerSeen.Set();
        else if (name == _file)
            Interlocked.Increment(ref _count);
    }
}
