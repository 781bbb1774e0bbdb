/*
 * Maps a mediated ad onto the revenue record, with a fixed platform and currency, and empty text
 * for a missing placement.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.MediationMax;

/// <summary>Turns a paid impression into the kit's revenue record.</summary>
internal static class ApplovinMaxAdRevenue
{
    private const double Tolerance = 0.0001;

    public static AdRevenueData CreateAdRevenueData(MediatedAd ad)
    {
        // Floating-point values are compared within a tolerance. A match is sent as zero with the
        // precision "error", so the marker is not counted as money.
        bool isUnknown = Math.Abs(ad.Revenue - MediatedAd.UnknownRevenue) <= Tolerance;
        return new AdRevenueData
        {
            AdPlatform = "AppLovin",
            Currency = "USD",
            NetworkName = ad.NetworkName,
            AdPlacamentName = ad.Placement ?? "",
            AdUnitId = ad.AdUnitId,
            Revenue = isUnknown ? 0 : ad.Revenue,
            Precision = isUnknown ? "error" : ad.RevenuePrecision ?? "",
        };
    }
}
