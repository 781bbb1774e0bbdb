using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Gives a service that keeps failing a rest. One caller at a time.</summary>
internal sealed class FailureCooldown(IConfigHandle<EventBatchingConfig> config)
{
    private int _failedRequests;

    // On the steady clock: a date set back or forward during the rest would stretch it, cut it short, or start it again
    // once the calendar came back round to it.
    private long? _cooldownStartedTimestamp;

    public bool IsActive => _cooldownStartedTimestamp is { } start
        && Clock.Provider.GetElapsedTime(start).TotalSeconds < config.Config.FailureCooldownSeconds;

    public void Count(bool isSuccessful)
    {
        if (!config.Config.EnableFailureCooldown)
            return;

        if (isSuccessful)
            _failedRequests = 0;
        else if (!IsActive && ++_failedRequests >= config.Config.FailureThreshold)
            (_failedRequests, _cooldownStartedTimestamp) = (0, Clock.Provider.GetTimestamp());
    }
}
