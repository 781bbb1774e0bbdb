namespace Vorn.Sdk.MediationMax;

/// <summary>Raises events so that a subscriber's failure is logged, ends that raise, and goes no further.</summary>
internal static class EventSafeInvoker
{
    public static void SafeInvoke<T>(Action<T>? callback, T argument, ILogger logger) =>
        logger.Guard(() => callback?.Invoke(argument));

    public static void SafeInvoke<T1, T2>(Action<T1, T2>? callback, T1 first, T2 second, ILogger logger) =>
        logger.Guard(() => callback?.Invoke(first, second));
}
