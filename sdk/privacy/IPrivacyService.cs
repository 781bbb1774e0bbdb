namespace Vorn.Sdk.Privacy;

/// <summary>Asks the player what must be asked, and tells each module of the kit what it may do.</summary>
public interface IPrivacyService
{
    /// <summary>The kit's one service. Null until start-up has made it.</summary>
    static IPrivacyService? Instance
    {
        get => PerRun<State>.Value.Instance;
        set => PerRun<State>.Value.Instance = value;
    }

    /// <summary><see cref="Instance"/>, for code that only runs once start-up has made it.</summary>
    static IPrivacyService Required =>
        Instance ?? throw new InvalidOperationException("The privacy service has not been created yet.");

    /// <summary>Raised on the main thread when the policies become ready, and whenever they change.</summary>
    event Action? PoliciesUpdated;

    bool ArePoliciesReady { get; }

    /// <summary>Whether the player must be offered a way to change their answer.</summary>
    bool IsAdsTailoringConsentManagementRequired { get; }

    /// <summary>The policy in force. Throws while the policies are not ready.</summary>
    TPolicy Get<TPolicy>()
        where TPolicy : IPolicy;

    /// <summary>Loads what earlier launches decided, without asking the player anything.</summary>
    Task InitializeAsync();

    Task RunFlowIfNeededAsync();

    Task ShowAdsTailoringConsentManagementWindowAsync();

    /// <summary>Calls <paramref name="apply"/> now if the policies are ready, and again at every update.</summary>
    void FollowPolicies(Action apply)
    {
        if (ArePoliciesReady)
            apply();

        PoliciesUpdated += apply;
    }

    private sealed class State
    {
        public IPrivacyService? Instance;
    }
}
