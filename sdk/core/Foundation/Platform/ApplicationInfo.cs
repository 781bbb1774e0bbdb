using System.Globalization;

namespace Vorn.Sdk.Foundation;

/// <summary>The installed <see cref="IApplicationInfo"/>, for code that is not handed one.</summary>
public static class ApplicationInfo
{
    public static IApplicationInfo Active => PerRun<DesktopApplicationInfo>.Value;

    public static bool IsEditor => Active.IsEditor;

    public static bool IsDevelopmentBuild => Active.IsDevelopmentBuild;

    public static string PersistentDataPath => Active.PersistentDataPath;

    public static string StreamingAssetsPath => Active.StreamingAssetsPath;

    public static string TemporaryCachePath => Active.TemporaryCachePath;

    public static string EngineVersion => Active.EngineVersion;

    public static string ApplicationVersion => Active.ApplicationVersion;

    public static string ApplicationIdentifier => Active.ApplicationIdentifier;

    public static string DeviceOs => Active.DeviceOs;

    public static TargetRuntimePlatform TargetRuntimePlatform => Active.TargetRuntimePlatform;

    public static string RuntimePlatformName => Active.RuntimePlatformName;

    public static string UserAgent => Active.UserAgent;

    public static string DeviceModel => Active.DeviceModel;

    public static string DeviceUniqueIdentifier => Active.DeviceUniqueIdentifier;

    public static RegionInfo? RegionInfo => Active.RegionInfo;
}
