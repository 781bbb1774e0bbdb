/*
 * Collects details while a load event is being constructed, and merges them into the event's data
 * when GetData is called. A detail replaces a base field, or an earlier detail, of the same key.
 */
using Vorn.Sdk.MediationMax;

namespace VornGames.Velkor;

/// <summary>A step of a load, with whatever details were asked for.</summary>
public abstract class MaxAdLoadEvent(AdType adType, string adUnitId) : MaxAdEvent(adType, adUnitId, "ad_load")
{
    /// <summary>
    /// The text that stands in for an absent string, not a JSON null.
    /// </summary>
    protected const string Missing = "null";

    private readonly Dictionary<string, object?> _diagnostics = [];

    public override Dictionary<string, object?> GetData()
    {
        var data = base.GetData();
        foreach (var (key, value) in _diagnostics)
            data[key] = value;

        return data;
    }

    protected void AddDiagnosticField(string key, object value) => _diagnostics[key] = value;

    /// <summary>
    /// Without a report the same keys are still written, with "null", 0 or an empty list, so the
    /// event keeps its shape.
    /// </summary>
    protected void AddAuction(TimeSpan loadTime, AuctionReport? auction)
    {
        AddDiagnosticField("load_time_ms", (long)loadTime.TotalMilliseconds);
        AddDiagnosticField("wf_name", auction?.Name ?? Missing);
        AddDiagnosticField("wf_test", auction?.TestName ?? Missing);
        AddDiagnosticField("wf_latency_ms", auction?.LatencyMilliseconds ?? 0);
        AddDiagnosticField("networks", (auction?.Responses ?? []).Select(Describe).ToList());
    }

    /// <summary>
    /// A response without an error gets empty text here, not the word "null".
    /// </summary>
    private static Dictionary<string, object> Describe(NetworkResponse response) => new()
    {
        ["name"] = response.NetworkName ?? Missing,
        ["ad_load_state"] = response.LoadState?.ToString() ?? Missing,
        ["latency_ms"] = response.LatencyMilliseconds,
        ["error"] = response.Error?.Message ?? "",
    };
}
