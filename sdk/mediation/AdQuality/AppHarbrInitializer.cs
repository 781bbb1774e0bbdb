/*
 * Starts the ad-quality service and records the outcome in per-run state, which the monitors read
 * before they subscribe to its events. Initialize checks the config and the platform's key, starts
 * the service and waits for its answer. A failure is logged here and does not reach the caller.
 */
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Starts the ad-quality service once. If that fails, every ad goes through uninspected.</summary>
public static class AppHarbrInitializer
{
    /// <summary>How long ads wait in the foreground for the service's answer, and then go on without it.</summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Whether the attempt is over, whatever its outcome.</summary>
    public static bool Initialized => Current.Initialized;

    public static bool InitializedSuccessfully => Current.InitializedSuccessfully;

    private static State Current => PerRun<State>.Value;

    private static ILogger Logger => Current.Logger;

    public static async Task Initialize(IAdQualitySdk sdk)
    {
        try
        {
            var config = Config.GetHandle<AppHarbrSdkConfig>().Config;
            // Evaluated from left to right, so the service is not started when it is disabled or
            // the platform's key is missing.
            if (config.Enabled && CanAppHarbrRun(config) && await Start(sdk, CreateSdkConfig(config)))
            {
                Current.InitializedSuccessfully = true;
                Logger.LogTrace("AppHarbr initialization completed successfully!");
            }
        }
        catch (Exception exception)
        {
            Logger.LogError("AppHarbr initialization failed", exception);
        }

        // Set after the catch, so a disabled or failed start also counts as over, and a monitor
        // initialized later does not try again.
        Current.Initialized = true;
    }

    private static AdQualityOptions CreateSdkConfig(AppHarbrSdkConfig config) =>
        new() { AndroidApiKey = config.AndroidApiKey, IosApiKey = config.IosApiKey, IsDebug = config.IsDebug };

    /// <summary>
    /// A platform other than Android and iOS is turned down without a log entry, unlike a missing
    /// key.
    /// </summary>
    private static bool CanAppHarbrRun(AppHarbrSdkConfig config) => ApplicationInfo.TargetRuntimePlatform switch
    {
        TargetRuntimePlatform.Android => IsKeySet(config.AndroidApiKey, "AndroidApiKey"),
        TargetRuntimePlatform.IOs => IsKeySet(config.IosApiKey, "IOSApiKey"),
        _ => false,
    };

    private static bool IsKeySet(string key, string name)
    {
        if (string.IsNullOrEmpty(key))
            Logger.LogError($"{name} not set in AppHarbrSdkConfig.");

        return !string.IsNullOrEmpty(key);
    }

    private static async Task<bool> Start(IAdQualitySdk sdk, AdQualityOptions options)
    {
        var answer = new TaskCompletionSource<string?>();
        // Subscribed before Start, so an answer raised during that call is not missed.
        // TrySetResult lets a repeated answer pass without throwing.
        sdk.InitializationCompleted += error => answer.TrySetResult(error);
        sdk.Start(options);
        // A null answer means success. An overdue one throws, and the catch in Initialize logs it.
        if (await answer.Task.WaitInForeground(Patience) is not { } failure)
            return true;

        Logger.LogError($"AppHarbr initialization failed with error: {failure}");
        return false;
    }

    private sealed class State
    {
        public readonly ILogger Logger = LoggerFactory.Create(typeof(AppHarbrInitializer));
        public bool Initialized;
        public bool InitializedSuccessfully;
    }
}
