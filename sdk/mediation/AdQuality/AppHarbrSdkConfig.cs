/*
 * The initializer reads the switch, keys and debug flag, and each monitor its own kind; the kinds
 * default to on, but count only when Enabled is set.
 */
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Whether ads are inspected, and which kinds.</summary>
[Config("appharbr-sdk-config")]
public sealed class AppHarbrSdkConfig
{
    public bool Enabled { get; set; }

    public string AndroidApiKey { get; set; } = "";

    public string IosApiKey { get; set; } = "";

    public bool IsDebug { get; set; }

    public bool MonitorRewardedAds { get; set; } = true;

    public bool MonitorInterstitialAds { get; set; } = true;

    public bool MonitorBannerAds { get; set; } = true;
}
