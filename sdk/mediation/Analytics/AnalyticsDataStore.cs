using Newtonsoft.Json;
using VornGames.Velkor;

namespace Vorn.Sdk.MediationMax;

/// <summary>An ad as it is remembered between runs.</summary>
/// <param name="PlacementId">The id of its ad unit.</param>
internal sealed record AnalyticsData(AdType AdType, string PlacementId, bool WasClicked, DateTime Timestamp);

/// <summary>Keeps a note of the ad that is open, which is still there at the next launch if it never closed.</summary>
internal static class AnalyticsDataStore
{
    private const string AppKilledKey = "com.vorngames.analytics.app_killed_key";

    public static void StoreAppKilledDuringAdData(AdType adType, string adUnitId)
    {
        var open = new AnalyticsData(adType, adUnitId, WasClicked: false, Clock.UtcNow);
        Preferences.Set(AppKilledKey, JsonConvert.SerializeObject(open));
        Preferences.SaveIfChanged();
    }

    public static void ClearAppKilledDuringAdData(string adUnitId)
    {
        if (Read()?.PlacementId == adUnitId)
            Delete();
    }

    public static AnalyticsData? GetAndClearAppKilledDuringAdData()
    {
        var open = Read();
        Delete();
        return open;
    }

    private static AnalyticsData? Read()
    {
        try
        {
            return JsonConvert.DeserializeObject<AnalyticsData>(Preferences.GetString(AppKilledKey));
        }
        catch (Exception damage) when (KitJson.IsMisfit(damage))
        {
            Log.Error(damage);
            return null;
        }
    }

    private static void Delete()
    {
        Preferences.Delete(AppKilledKey);
        Preferences.SaveIfChanged();
    }
}
