using System.Globalization;

namespace Tillhaven.Services;

/// <summary>Where the law wants consent before ads are tailored.</summary>
internal static class ProtectedRegions
{
    // The European Economic Area, the United Kingdom and Switzerland. Some lands of the Area have region codes of
    // their own: the Canaries, Ceuta and Melilla, the Åland Islands and France's overseas regions.
    private static readonly string[] Countries =
    [
        "AT", "BE", "BG", "CH", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU",
        "IE", "IS", "IT", "LI", "LT", "LU", "LV", "MT", "NL", "NO", "PL", "PT", "RO", "SE", "SI", "SK",
        "IC", "EA", "AX", "GF", "GP", "MF", "MQ", "RE", "YT",
    ];

    public static bool Include(RegionInfo? region) =>
        region != null && Countries.Contains(region.TwoLetterISORegionName);
}
