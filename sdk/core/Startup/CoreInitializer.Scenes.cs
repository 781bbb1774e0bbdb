/*
 * Holds the privacy flow back until the gates yield, and later moves on from the privacy scene.
 * Both methods log an exception instead of passing it on, so neither a broken gate nor a failed
 * load ends the first phase.
 */
namespace VornGames.Velkor;

// The first phase's part in the chain of scenes: it waits for the splash, and leaves the privacy scene.
public static partial class CoreInitializer
{
    public const string PrivacySceneName = "Vorn Games DataPrivacy Scene";

    private static async Task WaitForInitializationToStart()
    {
        try
        {
            var gates = ReflectionUtility.GetImplementingTypes(typeof(ISdkInitializationSemaphore))
                .Select(type => (ISdkInitializationSemaphore)ReflectionUtility.CreateInstance(type))
                .ToList();
            if (gates.Count == 0)
                return;

            Logger.LogTrace($"Vorn SDK will wait with initialization until {gates.Count} semaphores yield.");
            // The gates wait side by side, so the delay is that of the slowest one.
            await Task.WhenAll(gates.Select(gate => gate.WaitUntilReady()));
        }
        catch (Exception exception)
        {
            Logger.LogError("One of the semaphores failed while executing. Vorn SDK will initialize now.", exception);
        }
    }

    private static async Task LoadNextSceneIfNecessary()
    {
        try
        {
            // In any other scene this does nothing. With the privacy scene at index 0, it loads
            // index 1.
            if (Scenes.ActiveName == PrivacySceneName)
                await Scenes.Load(Scenes.ActiveIndex + 1).Completion;
        }
        catch (Exception exception)
        {
            Logger.LogError(exception);
        }
    }
}
