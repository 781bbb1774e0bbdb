namespace Tillhaven.Engine;

/// <summary>Facts about the running application, and its pause and quit for code that is no component.</summary>
public static class Application
{
    /// <summary>Raised with true on going to the background and false on coming back.</summary>
    public static event Action<bool> PauseChanged
    {
        add => Current.PauseChanged += value;
        remove => Current.PauseChanged -= value;
    }

    public static event Action Quitting
    {
        add => Current.Quitting += value;
        remove => Current.Quitting -= value;
    }

    public static string ProductName => Options.ProductName;

    public static string Identifier => Options.Identifier;

    public static string Version => Options.Version;

    public static string Locale => Options.Locale;

    public static string DataFolder => Options.DataFolder;

    public static string ShippedFolder => Options.ShippedFolder;

    public static Device Device => Options.Device;

    public static IHost Host => Options.Host;

    public static bool IsPaused => Runtime.Current.IsPaused;

    /// <summary>Whether the owner of the runtime should quit once this frame is over.</summary>
    public static bool IsQuitRequested => Current.IsQuitRequested;

    private static RuntimeOptions Options => Runtime.Current.Options;

    private static State Current => PerRun<State>.Value;

    public static void RequestQuit() => Current.IsQuitRequested = true;

    internal static void RaisePauseChanged(bool isPaused) => Guard.Raise(Current.PauseChanged, isPaused);

    internal static void RaiseQuitting() => Guard.Raise(Current.Quitting);

    private sealed class State
    {
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        public bool IsQuitRequested;
    }
}
