namespace VornGames.Velkor;

/// <summary>What the kit tells a game, always on the main thread. A handler that is added twice runs once.</summary>
public static partial class Events
{
    /// <summary>Raised once. A handler that fails does not stop the others.</summary>
    public static event Action onInitialized
    {
        add => Current.Initialized.Add(value);
        remove => Current.Initialized.Remove(value);
    }

    public static event Action PrivacyFlowCompleted
    {
        add => Current.PrivacyFlowCompleted.Add(value);
        remove => Current.PrivacyFlowCompleted.Remove(value);
    }

    public static bool IsPrivacyFlowCompleted => Current.IsPrivacyFlowCompleted;

    private static State Current => PerRun<State>.Value;

    /// <summary>Runs <paramref name="action"/> now if the kit is initialised, and otherwise when it is.</summary>
    internal static void WhenInitialized(Action action)
    {
        if (Velkor.Initialization.IsInitialized)
            action();
        else
            onInitialized += action;
    }

    internal static void OnInitialized() => Guard.Raise(Current.Initialized.All);

    internal static void OnPrivacyFlowCompleted()
    {
        Current.IsPrivacyFlowCompleted = true;
        Guard.Raise(Current.PrivacyFlowCompleted.All);
    }

    private sealed class State
    {
        public readonly Subscribers<Action> Initialized = new();
        public readonly Subscribers<Action> PrivacyFlowCompleted = new();
        public bool IsPrivacyFlowCompleted;
    }
}
