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

    /// <summary>Copies a file of the data folder under a name that no other has, and returns the copy's path.</summary>
    public static string CopyAside(string file)
    {
        string path = JSONUtils.GetPath(file);
        string aside = FreeNameFor(path);
        File.Copy(path, aside, overwrite: false);
        return aside;
    }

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
