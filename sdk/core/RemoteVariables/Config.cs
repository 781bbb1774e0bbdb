namespace VornGames.Dravik;

/// <summary>The kit's front to live-ops: it keeps the remote variables up to date. Main thread only.</summary>
public static class Config
{
    /// <summary>Usable from the first moment; a variable holds its default until a live value arrives.</summary>
    public static DvrDatabase DvrDatabase => Current.Database;

    /// <summary>Whether the first fetch is over, successfully or not.</summary>
    public static bool Initialized => Current.Initialized;

    private static State Current => PerRun<State>.Value;

    private sealed class State
    {
        public readonly DvrDatabase Database = new();

        public bool Initialized { get; set; }
    }
}
