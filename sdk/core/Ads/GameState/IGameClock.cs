namespace Vorn.Sdk.Ads;

/// <summary>The time by which ads are paced: real time, which no pause or time scale of the game holds.</summary>
public interface IGameClock
{
    TimeSpan TimeSinceStartup { get; }

    Task Delay(TimeSpan duration, CancellationToken token);

    /// <summary>Calls back on the main thread after each interval, until cancelled or the callback throws.</summary>
    void ScheduleCallback(Action callback, TimeSpan interval, CancellationToken token);
}
