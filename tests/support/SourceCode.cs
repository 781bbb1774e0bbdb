namespace Tillhaven.Testing;

/// <summary>The repository's own code, for tests that hold the names in it against the content.</summary>
public static class SourceCode
{
    /// <summary>The folder of the repository that the tests were built from.</summary>
    public static string Root
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root.GetFiles("*.slnx").Length == 0)
                root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
            return root.FullName;
        }
    }

    /// <summary>Every C# file in these folders, as one text.</summary>
    public static string Of(params string[] folders) => string.Concat(
        from folder in folders
        from file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
        select File.ReadAllText(file));
}
