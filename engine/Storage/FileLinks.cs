namespace Tillhaven.Engine;

/// <summary>
/// Keeps writes in their folder. Another program may leave a link where a file of ours goes, and a write that opens it
/// where it lies would carry what it writes to wherever the link points.
/// </summary>
public static class FileLinks
{
    /// <summary>Removes a link that lies at the path, so that the next write makes a file of its own there.</summary>
    public static void Remove(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
            File.Delete(path);
    }
}
