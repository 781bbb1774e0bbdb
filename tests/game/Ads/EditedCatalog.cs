/*
 * Gives a test its own copy of the shipped files with chosen catalog entries changed. Set gathers
 * the entries, and Ship copies the files, merges the entries in and returns options that point at
 * the copy, so a Set made after Ship changes nothing there.
 */
using Newtonsoft.Json.Linq;

namespace Tillhaven.Game.Tests;

/// <summary>A copy of the game's shipped files, with other entries in the kit's catalog.</summary>
public sealed class EditedCatalog : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly JObject _entries = [];

    public void Set(string configId, string json) => _entries[configId] = JObject.Parse(json);

    public void ForceDummyAds() => Set("sdk-ads-ad-provider-selection", """{ "ForceDummyAdsOnDevice": true }""");

    public RuntimeOptions Ship(RuntimeOptions options)
    {
        foreach (string file in Directory.EnumerateFiles(options.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(_folder.FullName, Path.GetRelativePath(options.ShippedFolder, file)));
            copy.Directory?.Create();
            // Copy does not overwrite, so Ship can run once for each catalog.
            File.Copy(file, copy.FullName);
        }

        string path = Path.Combine(_folder.FullName, "Vorn", "Configuration", "Catalog.json");
        var catalog = JObject.Parse(File.ReadAllText(path));
        // By default Json.NET appends merged arrays; replacing them keeps shipped units out of a
        // test's waterfall.
        catalog.Merge(_entries, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        File.WriteAllText(path, catalog.ToString());
        return options with { ShippedFolder = _folder.FullName };
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
