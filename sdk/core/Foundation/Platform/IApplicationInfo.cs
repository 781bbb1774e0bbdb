using System.Globalization;

namespace Vorn.Sdk.Foundation;

/// <summary>Facts about the application and the device, fixed for the run.</summary>
public interface IApplicationInfo
{
    bool IsEditor { get; }

    bool IsDevelopmentBuild { get; }

    string PersistentDataPath { get; }

    /// <summary>The read-only folder that ships with the application.</summary>
    string StreamingAssetsPath { get; }

    string TemporaryCachePath { get; }

    string EngineVersion { get; }

    string ApplicationVersion { get; }

    string ApplicationIdentifier { get; }

    string DeviceOs { get; }

    TargetRuntimePlatform TargetRuntimePlatform { get; }

    string RuntimePlatformName { get; }

    string UserAgent { get; }

    string DeviceModel { get; }

    string DeviceUniqueIdentifier { get; }

    RegionInfo? RegionInfo => null;
}
