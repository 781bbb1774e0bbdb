/*
 * Keeps the options for the current run and registers the kit's work at four start stages, from
 * loading to just after the first scene. Until Install has stored others, Options yields a default
 * KitOptions.
 */
using Vorn.Sdk.LiveOps;
using Vorn.Sdk.MediationMax;

namespace VornGames.Velkor;

/// <summary>Ties the kit to a runtime. Once installed, the kit starts itself with the application.</summary>
public static class Kit
{
    public static KitOptions Options => PerRun<State>.Value.Options;

    /// <summary>Call once, before the runtime starts.</summary>
    public static void Install(KitOptions options)
    {
        // Stored before the hooks are added, because CreateConfig and Initialize read Kit.Options
        // when they run.
        PerRun<State>.Value.Options = options;
        foreach (var assembly in options.PluginAssemblies)
            ReflectionUtility.Include(assembly);

        StartHooks.Add(StartStage.Load, ForegroundOnlyStopwatchSource.Initialize);
        StartHooks.Add(StartStage.Load, ThreadUtils.Initialize);
        StartHooks.Add(StartStage.Load, CoreAutomaticInitialize.CreateConfig);
        StartHooks.Add(StartStage.Load, LiveOpsService.CreateInstance);
        StartHooks.Add(StartStage.Load, OnboardingSessionInfo.Initialize);
        StartHooks.Add(StartStage.BeforeSplash, VelkorManifestConfiguration.Initialise);
        // The lambda puts off reading Velkor.Bridge until the hook runs.
        StartHooks.Add(StartStage.BeforeFirstScene, () => Velkor.Bridge.BeforeSceneLoad());
        // Detached, so the hook returns while the phases may still be waiting for gates or the
        // player.
        StartHooks.Add(StartStage.AfterFirstScene, () => CoreAutomaticInitialize.Initialize().Detach());
        StartHooks.Add(StartStage.AfterFirstScene, GameClock.Init);
    }

    private sealed class State
    {
        public KitOptions Options = new();
    }
}
