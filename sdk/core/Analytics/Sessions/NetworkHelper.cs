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
        Listen(_listening.Token).Detach();
    }

    public void StopListening() => _listening?.Cancel();

    private async Task Listen(CancellationToken stop)
    {
        while (true)
        {
            await Clock.Delay(TimeSpan.FromSeconds(ReachabilityCheckIntervalInSeconds), stop);
            bool isReachable = INetworkInformation.Default.IsNetworkReachable;
            if (_lastReachabilityDetected == null)
                OnInitialNetworkReachabilityFetched?.Invoke(isReachable);
            else if (_lastReachabilityDetected != isReachable)
                OnNetworkReachabilityChange?.Invoke(isReachable);

            _lastReachabilityDetected = isReachable;
        }
    }
}
