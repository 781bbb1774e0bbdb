namespace Vorn.Sdk.Foundation;

/// <summary>The identity of the main thread, and the way back to it.</summary>
public static class ThreadInfo
{
    public static bool IsMainThread => MainThread.IsCurrent;

    public static SynchronizationContext MainThreadSynchronizationContext => MainThread.Context;
}
