using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Stands between a provider's events and their consumers, and reports availability once a second.</summary>
public abstract class AdEventRelay(ITypedAdBlocker adBlocker, IGameClock gameClock, ILogger logger)
{
    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    /// <summary>Raised with the loaded ad, if there is one, and whether it may be shown.</summary>
    public event Action<IAdInfo?, bool>? AdAvailabilityChanged;

    private protected AdAvailability Availability { get; } = new();

    public void Initialize()
    {
        Subscribe();
        gameClock.ScheduleCallback(Tick, TickInterval, ApplicationEvents.ApplicationQuitCancellationToken);
    }

    protected abstract void Subscribe();

    /// <summary>Queues even on the main thread, so that no consumer runs inside a provider's call.</summary>
    protected void Post(Action handler) => ThreadUtils.RunAndForgetOnMainThread(() => logger.Guard(handler));

    /// <summary>A consumer that throws is logged, not let through: the schedule would end at its exception.</summary>
    private void Tick()
    {
        Availability.IsAllowed = adBlocker.CanShowAd();
        if (Availability.TakeChange())
            logger.Guard(() => AdAvailabilityChanged?.Invoke(Availability.LoadedAd, Availability.IsAvailable));
    }
}
