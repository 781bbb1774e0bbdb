using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.MediationMax;

/// <summary>How much is reported about loads.</summary>
[Config("sdk-max-ad-load-event")]
public sealed class AdLoadAnalyticsConfig
{
    public bool IsSendingAllowed { get; set; } = true;

    /// <summary>Adds timings and every network's answer.</summary>
    public bool ShouldSendDiagnosticData { get; set; }
}
