using Vorn.Sdk.Ads;

namespace VornGames.Velkor;

/// <summary>Looks at the network every few seconds while the application is in the foreground.</summary>
internal sealed class NetworkHelper
{
    private const int ReachabilityCheckIntervalInSeconds = 10;

    private CancellationTokenSource? _listening;
    private bool? _lastReachabilityDetected;

    public event Action<bool>? OnInitialNetworkReachabilityFetched;

    public event Action<bool>? OnNetworkReachabilityChange;

    public void StartListening()
    {
        StopListening();
        _listening = new CancellationTokenSource();

        // On one schedule for as long as the game plays: a delay for each look would leave a timer and a task behind.
        RuntimeGameClock.Shared.ScheduleCallback(
            Look, TimeSpan.FromSeconds(ReachabilityCheckIntervalInSeconds), _listening.Token);
    }

    public void StopListening() => _listening?.Cancel();

    private void Look()
    {
        bool isReachable = INetworkInformation.Default.IsNetworkReachable;
        if (_lastReachabilityDetected == null)
            OnInitialNetworkReachabilityFetched?.Invoke(isReachable);
        else if (_lastReachabilityDetected != isReachable)
            OnNetworkReachabilityChange?.Invoke(isReachable);

        _lastReachabilityDetected = isReachable;
    }
}
