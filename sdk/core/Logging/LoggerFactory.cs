using System.Diagnostics.CodeAnalysis;

namespace Vorn.Sdk.Logging;

/// <summary>The installed logger factory. A logger made before the kit installs its own stays a fallback.</summary>
public static class LoggerFactory
{
    [AllowNull]
    public static ILoggerFactory Instance
    {
        get => PerRun<State>.Value.Factory;
        set => PerRun<State>.Value.Factory = value ?? new FallbackLoggerFactory();
    }

    public static ILogger Create(Type userType) => Instance.Create(userType);

    public static ILogger Create(object user) => Instance.Create(user);

    public static ILogger Create(string? category) => Instance.Create(category);

    private sealed class State
    {
        public ILoggerFactory Factory = new FallbackLoggerFactory();
    }
}
