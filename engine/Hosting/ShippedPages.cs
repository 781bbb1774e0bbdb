namespace Tillhaven.Engine;

/// <summary>The web pages that come with the application, and are the only files that a host may open.</summary>
public static class ShippedPages
{
    private const string Extension = ".html";

    private static string Folder => Path.GetFullPath(ShippedFiles.PathOf("Pages"));

    public static string AddressOf(string name) => new Uri(Path.Combine(Folder, name + Extension)).AbsoluteUri;

    public static bool Include(Uri address) => address is { IsFile: true, IsUnc: false }
        && Path.GetDirectoryName(address.LocalPath) == Folder
        && Path.GetExtension(address.LocalPath) == Extension;
}
