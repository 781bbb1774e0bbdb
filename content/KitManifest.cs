/*
 * Answers for the kit's manifest resource by registering Build under
 * VelkorManifestConfiguration.ResourcePath, so Register has to run before anything loads that
 * path.
 */
using Vorn.Sdk.MediationMax.Amazon;
using VornGames.Velkor;

namespace Tillhaven.Content;

/// <summary>How the publisher's services know this game. The kit's other shipped files are in data/.</summary>
public static class KitManifest
{
    private const string DashboardToken = "tillhaven";
    private const string VersionId = "1";
    private const string BiddingSection = AmazonAdMonitor.ManifestSection;

    public static void Register() => Resources.Register(VelkorManifestConfiguration.ResourcePath, Build);

    private static VelkorManifestConfiguration Build()
    {
        var manifest = new VelkorManifestConfiguration();
        manifest.SetEntry(DashboardToken, VelkorManifestConfiguration.MANIFEST_TOKEN_KEY);
        manifest.SetEntry(VersionId, VelkorManifestConfiguration.MANIFEST_VERSION_ID_KEY);
        // SetEntry takes the value first; with three arguments the section comes next and the key
        // last. The entries from here on go into the section named by AmazonAdMonitor, while the
        // two above name none.
        manifest.SetEntry("house", BiddingSection, "s_android_app_id");
        manifest.SetEntry("house-banner-slot", BiddingSection, "s_android_banner_ad_unit_id");
        manifest.SetEntry("house-interstitial-slot", BiddingSection, "s_android_interstitial_ad_unit_id");
        manifest.SetEntry("house-rewarded-slot", BiddingSection, "s_android_rewarded_video_ad_unit_id");
        return manifest;
    }
}
