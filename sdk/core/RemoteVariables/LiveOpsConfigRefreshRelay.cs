using Vorn.Sdk.LiveOps;

namespace VornGames.Dravik;

/// <summary>
/// Asks for a new fetch shortly after an analytics event that may have moved the player to another segment. A burst
/// of such events asks once, after the last. Main thread only.
/// </summary>
internal sealed class LiveOpsConfigRefreshRelay
{
    private static readonly TimeSpan RefreshDelay = TimeSpan.FromSeconds(5);

    private CancellationTokenSource? _refreshCancellationTokenSource;

    public event Action? ConfigRefreshRequested;

    public IReadOnlyList<AnalyticsEventPredicate> EventPredicatesForRefresh { get; set; } = [];

    public void OnEventTracked(string eventName, string categoryName)
    {
        if (!EventPredicatesForRefresh.Any(predicate => predicate.Match(eventName, categoryName)))
            return;

        _refreshCancellationTokenSource?.Cancel();
        _refreshCancellationTokenSource = new CancellationTokenSource();
        RequestRefreshLater(_refreshCancellationTokenSource.Token).Detach();
    }

    private async Task RequestRefreshLater(CancellationToken cancellation)
    {
        await Clock.Delay(RefreshDelay, cancellation);
        ConfigRefreshRequested?.Invoke();
    }
}
