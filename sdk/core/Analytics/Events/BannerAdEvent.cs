/*
 * Events of the banner, whose plain form holds only the step, as in "Banners:Clicked"; the
 * placement is found only in the full data from GetData.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>A step in the life of the banner.</summary>
public abstract class BannerAdEvent(string step, string? placementName) : AdEvent(placementName, TypeName)
{
    public const string TypeName = "banner";

    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Banners:{step}");
}

public sealed class BannerAdClicked(string? placementName) : BannerAdEvent("Clicked", placementName);

public sealed class BannerAdLoadFailed(string? placementName) : BannerAdEvent("LoadFailed", placementName);
