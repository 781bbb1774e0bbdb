namespace Tillhaven.Engine;

/// <summary>
/// Keeps writes in their folder. Another program may leave a link where a file of ours goes, and a write that opens it
/// where it lies would carry what it writes to wherever the link points.
/// </summary>
public static class FileLinks
{
    /// <summary>As many links as the system follows in one path before it gives up on it.</summary>
    private const int MostLinks = 40;

    /// <summary>Removes a link that lies at the path, so that the next write makes a file of its own there.</summary>
    public static void Remove(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
            File.Delete(path);
    }

    /// <summary>
    /// Where a write that replaces the file lands: the folders on the way are followed through their links, and the
    /// file's own name is kept, as the write replaces a link of that name rather than follow it. Every name of one
    /// place gives the same answer.
    /// </summary>
    /// <exception cref="IOException">A folder on the way cannot be looked at.</exception>
    /// <exception cref="UnauthorizedAccessException">A folder on the way may not be looked at.</exception>
    public static string WrittenPlace(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return Path.GetDirectoryName(full) is { } folder
            ? Path.Join(FollowedFolder(folder, MostLinks), Path.GetFileName(full))
            : full;
    }

    private static string FollowedFolder(string folder, int linksLeft)
    {
        if (Path.GetDirectoryName(folder) is not { } parent)
            return folder;

        string followedParent = FollowedFolder(parent, linksLeft);
        string step = Path.Join(followedParent, Path.GetFileName(folder));
        if (linksLeft == 0 || new DirectoryInfo(step).LinkTarget is not { } target)
            return step;

        // A link's target counts from the folder that holds it, and may pass through links of its own.
        string targetPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(target, followedParent));
        return FollowedFolder(targetPath, linksLeft - 1);
    }
}
