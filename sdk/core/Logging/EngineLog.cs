/*
 * Picks the engine's log call by a message's level; FallbackLogger writes through it, with any
 * exception already joined to the text.
 */
namespace Vorn.Sdk.Logging;

/// <summary>Maps the kit's levels to the engine's kinds of message.</summary>
internal static class EngineLog
{
    public static void Write(LogLevel logLevel, string text)
    {
        switch (logLevel)
        {
            // Both end as Info, so the engine's kind no longer tells them apart.
            case LogLevel.Trace or LogLevel.Info:
                Log.Info(text);
                break;
            case LogLevel.Warning:
                Log.Warning(text);
                break;
            case LogLevel.Error:
                Log.Error(text);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logLevel));
        }
    }
}
