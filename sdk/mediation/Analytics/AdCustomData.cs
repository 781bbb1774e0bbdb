using Newtonsoft.Json;

namespace Vorn.Sdk.MediationMax;

/// <summary>What goes with a full-screen impression: a banner's data, and how far the player has come.</summary>
internal sealed record AdCustomData(
    BannerCustomData Common,
    double TotalPlayTime,
    int Level,
    string AppVersion,
    IReadOnlyDictionary<string, string> AnalyticsProperties)
{
    public string ToJsonString()
    {
        var json = Common.ToJson();
        json["total_playtime"] = TotalPlayTime;
        json["level"] = Level;
        json["app_version"] = AppVersion;
        foreach (var (name, value) in AnalyticsProperties.OrderBy(property => property.Key, StringComparer.Ordinal))
            json.TryAdd(name, value);

        return json.ToString(Formatting.None);
    }
}
