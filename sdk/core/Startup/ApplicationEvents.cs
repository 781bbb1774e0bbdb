namespace VornGames.Velkor;

/// <summary>The application's pause, focus and quit, relayed to the kit's modules from the second phase on.</summary>
public static class ApplicationEvents
{
    public static event Action<bool> ApplicationPaused
    {
        add => Current.Paused += value;
        remove => Current.Paused -= value;
    }

    /// <summary>The application has the focus whenever it is not in the background.</summary>
    public static event Action<bool> ApplicationFocused
    {
        add => Current.Focused += value;
        remove => Current.Focused -= value;
    }

    public static event Action ApplicationQuit
    {
        add => Current.Quit += value;
        remove => Current.Quit -= value;
    }

    /// <summary>Cancelled once the handlers of <see cref="ApplicationQuit"/> have run.</summary>
    public static CancellationToken ApplicationQuitCancellationToken => Current.Quitting.Token;

    private static State Current => PerRun<State>.Value;

    internal static void StartBroadcasting()
    {
        Application.PauseChanged += isPaused =>
        {
            Guard.Raise(Current.Paused, isPaused);
            Guard.Raise(Current.Focused, !isPaused);
        };
        Application.Quitting += () =>
        {
            Guard.Raise(Current.Quit);
            Current.Quitting.Cancel();
        };
    }

    private sealed class State
    {
        public readonly CancellationTokenSource Quitting = new();
        public Action<bool>? Paused;
        public Action<bool>? Focused;
        public Action? Quit;
    }
}
