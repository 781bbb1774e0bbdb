namespace VornGames.Velkor;

/// <summary>
/// Decides when the kit counts as initialised: once every service has reported in, or has had its grace period.
/// </summary>
internal sealed class InitializationStatus
{
    private const int INITIALIZATION_GRACE_PERIOD_MS = 5000;

    private int _totalComponentsToInitialize;
    private int _initializedComponents;

    public bool IsInitialized { get; private set; }

    private static ILogger Logger => LoggerFactory.Create(typeof(InitializationStatus));

    public void SetComponentsToInitialize(int total)
    {
        _totalComponentsToInitialize = total;
        Logger.LogTrace($"[InitializationStatus] Components to initialize: Total: {total}");
    }

    /// <summary>Each service calls it once it is ready, maybe from a thread of its own.</summary>
    public void OnInnerComponentInitialized() => ThreadUtils.RunOnMainThreadCurrentOrForget(CountInitializedComponent);

    public async Task StartInitializationGracePeriod()
    {
        await Clock.Delay(TimeSpan.FromMilliseconds(INITIALIZATION_GRACE_PERIOD_MS));
        if (IsInitialized)
            return;

        Logger.LogWarning(
            "[InitializationStatus] Forcing initialization completed after grace period. "
            + $"Initialized: {_initializedComponents} Total: {_totalComponentsToInitialize}");
        Complete();
    }

    private void CountInitializedComponent()
    {
        _initializedComponents++;
        Logger.LogTrace($"[InitializationStatus] Component initialized. Total: {_initializedComponents}");
        if (IsInitialized || _initializedComponents < _totalComponentsToInitialize)
            return;

        Logger.LogTrace("[InitializationStatus] Initialization completed");
        Complete();
    }

    private void Complete()
    {
        IsInitialized = true;
        Events.OnInitialized();
    }
}
