using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Gives a service that keeps failing a rest. One caller at a time.</summary>
internal sealed class FailureCooldown(IConfigHandle<EventBatchingConfig> config)
{
    private int _failedRequests;
    private DateTime? _cooldownStartedTimestamp;

    public bool IsActive => _cooldownStartedTimestamp is { } start
        && Clock.Since(start).Duration().TotalSeconds < config.Config.FailureCooldownSeconds;

    public void Count(bool isSuccessful)
    {
        if (!config.Config.EnableFailureCooldown)
            return;

        if (isSuccessful)
            _failedRequests = 0;
        else if (!IsActive && ++_failedRequests >= config.Config.FailureThreshold)
            (_failedRequests, _cooldownStartedTimestamp) = (0, Clock.UtcNow);
    }
}
