namespace Tillhaven.Engine;

/// <summary>The read-only files that ship with the application, by their path in the shipped folder.</summary>
public static class ShippedFiles
{
    public static string PathOf(string relativePath) => Path.Combine(Application.ShippedFolder, relativePath);

    public static bool Has(string relativePath) => File.Exists(PathOf(relativePath));

    /// <summary>The file's text, or null when the application ships no such file.</summary>
    public static string? TryReadText(string relativePath) =>
        Has(relativePath) ? File.ReadAllText(PathOf(relativePath)) : null;

    /// <summary>The text of a file that the application cannot run without.</summary>
    public static string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));
}
