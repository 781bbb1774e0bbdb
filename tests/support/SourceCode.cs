namespace Tillhaven.Testing;

/// <summary>The repository's own code, for tests that hold the names in it against the content.</summary>
public static class SourceCode
{
    /// <summary>Every C# file in these folders, as one text.</summary>
    public static string Of(params string[] folders)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetFiles("*.slnx").Length == 0)
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        return string.Concat(
            from folder in folders
            from file in Directory.EnumerateFiles(
                Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
            select File.ReadAllText(file));
    }
}
