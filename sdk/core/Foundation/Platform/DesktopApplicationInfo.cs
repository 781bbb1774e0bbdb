using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vorn.Sdk.Foundation;

/// <summary>
/// The facts of a desktop run. It presents itself as the phone build, because the kit's modules and servers switch
/// their features off for any other platform.
/// </summary>
public sealed class DesktopApplicationInfo : IApplicationInfo
{
    private readonly string _locale = Application.Locale;

    public bool IsEditor => false;

    public bool IsDevelopmentBuild => false;

    public string PersistentDataPath { get; } = Path.GetFullPath(Application.DataFolder);

    public string StreamingAssetsPath { get; } = Path.GetFullPath(Application.ShippedFolder);

    public string TemporaryCachePath => Path.Combine(PersistentDataPath, "cache");

    public string EngineVersion { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "";

    public string ApplicationVersion { get; } = Application.Version;

    public string ApplicationIdentifier { get; } = Application.Identifier;

    public string DeviceOs => RuntimeInformation.OSDescription;

    public TargetRuntimePlatform TargetRuntimePlatform => TargetRuntimePlatform.Android;

    public string RuntimePlatformName => "android";

    public string UserAgent => "ANDROID";

    public string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>A digest, so that it differs between applications and does not give away the machine's name.</summary>
    public string DeviceUniqueIdentifier => field ??= Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"{ApplicationIdentifier}/{Environment.MachineName}")), 0, 16);

    public RegionInfo? RegionInfo => field ??= ReadRegion();

    private RegionInfo ReadRegion()
    {
        try
        {
            return new RegionInfo(_locale.Contains('-') ? _locale : CultureInfo.CreateSpecificCulture(_locale).Name);
        }
        catch (ArgumentException)
        {
            return RegionInfo.CurrentRegion;
        }
    }
}
