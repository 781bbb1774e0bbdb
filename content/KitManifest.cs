using VornGames.Velkor;

namespace Tillhaven.Content;

/// <summary>How the publisher's services know this game. The kit's other shipped files are in data/.</summary>
public static class KitManifest
{
    private const string DashboardToken = "tillhaven";
    private const string VersionId = "1";

    public static void Register() => Resources.Register(VelkorManifestConfiguration.ResourcePath, Build);

    private static VelkorManifestConfiguration Build()
    {
        var manifest = new VelkorManifestConfiguration();
        manifest.SetEntry(DashboardToken, VelkorManifestConfiguration.MANIFEST_TOKEN_KEY);
        manifest.SetEntry(VersionId, VelkorManifestConfiguration.MANIFEST_VERSION_ID_KEY);
        return manifest;
    }
}
