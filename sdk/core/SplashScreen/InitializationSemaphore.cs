using VornGames.Velkor;

namespace VornGames.SplashScreen;

/// <summary>Holds the kit back until the splash has given way to the next scene. Without a splash it is open.</summary>
public sealed class InitializationSemaphore : ISdkInitializationSemaphore
{
    public const string SplashSceneName = "VornSplash";

    private static TaskCompletionSource Source => PerRun<TaskCompletionSource>.Value;

    public static void SetAnimationCompleted() => Source.TrySetResult();

    public Task WaitUntilReady() => Scenes.Contains(SplashSceneName) ? Source.Task : Task.CompletedTask;
}
