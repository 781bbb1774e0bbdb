namespace Tillhaven.Framework;

/// <summary>Keeps files that cannot be read, or not whole, for whoever may mend them later.</summary>
public static class DamagedFiles
{
    /// <summary>Renames a file of the data folder to a name that no other has, and returns its new path.</summary>
    public static string SetAside(string file)
    {
        string path = JSONUtils.GetPath(file);
        string aside = FreeNameFor(path);
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>
    /// Copies a file of the data folder under a name that no other has, unless a file kept beside it holds the same
    /// already, and returns the copy's path. A file that is only copied stays until it is written over, and a game
    /// that ends before then would otherwise add a copy of it at each launch.
    /// </summary>
    public static string CopyAside(string file)
    {
        string path = JSONUtils.GetPath(file);
        byte[] content = File.ReadAllBytes(path);
        if (KeptBeside(path).FirstOrDefault(kept => HoldsTheSame(kept, content)) is { } copy)
            return copy;

        string aside = FreeNameFor(path);
        File.Copy(path, aside, overwrite: false);
        return aside;
    }

    private static IEnumerable<string> KeptBeside(string path) => Directory.EnumerateFiles(
        Path.GetDirectoryName(path) ?? ".",
        $"{Path.GetFileNameWithoutExtension(path)}.damaged-*{Path.GetExtension(path)}");

    private static bool HoldsTheSame(string file, byte[] content) =>
        new FileInfo(file).Length == content.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(content);

    private static string FreeNameFor(string path)
    {
        string stem = FormattableString.Invariant(
            $"{Path.ChangeExtension(path, null)}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}");
        string extension = Path.GetExtension(path);

        string aside = stem + extension;
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{stem}-{copy}{extension}";

        return aside;
    }
}
