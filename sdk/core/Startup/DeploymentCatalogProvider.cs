/*
 * Passes the shipped catalog through unchanged when the options name no metrics endpoint, and
 * otherwise merges a metrics section into it and returns the result as text.
 */
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.OpenTelemetry;

namespace VornGames.Velkor;

/// <summary>The shipped catalog, completed with what must not ship: the metrics relay's address and password.</summary>
internal sealed class DeploymentCatalogProvider(ICatalogProvider shipped, KitOptions options) : ICatalogProvider
{
    public string? GetCatalog()
    {
        if (options.MetricsEndpoint is not { } endpoint)
            return shipped.GetCatalog();

        var catalog = ConfigCatalog.Parse(shipped.GetCatalog());
        // The nameof keys follow the members of the config type, so renaming a member renames its
        // key here too. The endpoint must be an absolute address, because AbsoluteUri throws for a
        // relative one.
        JsonMerger.Merge(catalog, new JObject
        {
            [OpenTelemetryMetricsConfig.Id] = new JObject
            {
                [nameof(OpenTelemetryMetricsConfig.RecordMetrics)] = true,
                [nameof(OpenTelemetryMetricsConfig.Endpoint)] = endpoint.AbsoluteUri,
                [nameof(OpenTelemetryMetricsConfig.FilterRuleset)] = null,
                [nameof(OpenTelemetryMetricsConfig.Credentials)] =
                    new JObject { [nameof(BasicHttpAuthentication.Password)] = options.MetricsPassword },
            },
        });
        return catalog.ToString();
    }
}
