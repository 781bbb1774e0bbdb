namespace Tillhaven.Desktop;

/// <summary>The text files that are built into this assembly.</summary>
internal static class EmbeddedFiles
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("No such file is built in.", name));
        return reader.ReadToEnd();
    }
}
