namespace Vorn.Sdk.Logging;

/// <summary>The kit's way of calling code that must not stop the caller.</summary>
public static class LoggerExtensions
{
    /// <summary>Runs <paramref name="action"/>, if there is one, and logs what it throws as an error.</summary>
    public static void Guard(this ILogger logger, Action? action, string failureMessage = "")
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            logger.LogError(failureMessage, exception);
        }
    }
}
