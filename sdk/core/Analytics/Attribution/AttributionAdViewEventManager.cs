/*
 * Decides whether the revenue of an ad is reported at once, added to a group, or left out.
 * OnAdRevenue picks the settings by ad type, and Accumulate keeps the count, sum and currency of
 * the open group in Preferences. Each ad type has its own keys, so groups of different types never
 * mix.
 */
using System.Globalization;
using Vorn.Sdk.Configuration;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>Reports ad revenue to the attribution service, for each ad or for each group of them.</summary>
internal sealed class AttributionAdViewEventManager(IConfigHandle<AttributionConfig> configHandle)
{
    private readonly ILogger _logger = LoggerFactory.Create(typeof(AttributionAdViewEventManager));

    public void OnAdRevenue(AdRevenueData data)
    {
        var settings = SettingsFor(data.AdType);
        if (!settings.Enabled)
            return;

        // A cadence of 0 or 1 reports each ad alone. With a cadence of 3, revenues of 0.01, 0.02
        // and 0.03 give null, null and then 0.06, and the threshold is compared with that sum.
        double? sum = settings.Cadence <= 1 ? data.Revenue : Accumulate(data, settings.Cadence);
        if (sum is { } revenue && revenue >= settings.RevenueThreshold)
        {
            Velkor.Analytics.TrackAttributionEventWithPartnerParameters("af_ad_view", new Dictionary<string, string>
            {
                ["ad_type"] = data.AdType,
                ["revenue"] = ToText(revenue),
                ["currency"] = data.Currency.Length > 0 ? data.Currency : "USD",
            });
        }
    }

    /// <summary>
    /// Written in the invariant culture because Accumulate parses it that way; a decimal comma
    /// would not survive the round trip.
    /// </summary>
    private static string ToText(double revenue) => revenue.ToString(CultureInfo.InvariantCulture);

    private static string KeyOf(string adType, string what) => $"vorn_{adType}_accumulated_{what}";

    private AdViewEventSettings SettingsFor(string adType) => adType switch
    {
        BannerAdEvent.TypeName => configHandle.Config.BannerSettings,
        InterstitialAdEvent.TypeName => configHandle.Config.InterstitialSettings,
        RewardedAdEvent.TypeName => configHandle.Config.RewardedVideoSettings,
        _ => configHandle.Config.DefaultSettings,
    };

    /// <returns>The revenue of the group, if this ad completes it.</returns>
    private double? Accumulate(AdRevenueData data, int cadence)
    {
        StoreCurrency(data);
        var (displaysKey, revenueKey) = (KeyOf(data.AdType, "display"), KeyOf(data.AdType, "revenue"));
        int displays = Preferences.GetInt(displaysKey) + 1;
        // A sum that is missing or unreadable counts as 0, so the first ad starts a group without
        // any setup.
        double revenue = data.Revenue
            + (double.TryParse(Preferences.GetString(revenueKey), CultureInfo.InvariantCulture, out var sum) ? sum : 0);

        // The count is past the cadence when that was lowered in the middle of a group.
        bool isComplete = displays >= cadence;
        // A complete group is cleared here, before the threshold is checked, so a sum that is too
        // small is not carried into the next group.
        Preferences.Set(displaysKey, isComplete ? 0 : displays);
        Preferences.Set(revenueKey, ToText(isComplete ? 0 : revenue));
        return isComplete ? revenue : null;
    }

    private void StoreCurrency(AdRevenueData data)
    {
        string key = KeyOf(data.AdType, "currency");
        // Nothing is stored before the first ad of a type, so there is nothing to compare and no
        // error.
        if (Preferences.GetString(key) is { Length: > 0 } stored && stored != data.Currency)
        {
            _logger.LogError(
                $"Currency mismatch for ad type {data.AdType}. Expected {stored} but received {data.Currency}.");
        }

        Preferences.Set(key, data.Currency);
    }
}
