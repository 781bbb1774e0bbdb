/*
 * Turns the platform's advertising identifier reply into a tracking status. A missing reply, a
 * reported error and a thrown exception end as Unavailable, so callers get a status instead of a
 * failure.
 */
namespace Vorn.Sdk.Privacy;

/// <summary>Reads the tracking consent off the platform's advertising identifier.</summary>
public sealed class PlatformTrackingRequest(IPlatformIdentifiers platform, ILogger logger) : ITrackingRequest
{
    public async Task<TrackingConsentStatus> RequestTrackingConsent()
    {
        try
        {
            // The error arm comes before the flag, so a reply with an error is not read as an
            // answer; its exception is caught below and logged.
            return await platform.RequestAdvertisingIdentifier() switch
            {
                null => TrackingConsentStatus.Unavailable,
                { Error: { } error } =>
                    throw new InvalidOperationException($"Error while fetching advertising identifier: {error}"),
                { IsTrackingEnabled: true } => TrackingConsentStatus.Granted,
                _ => TrackingConsentStatus.Denied,
            };
        }
        catch (Exception exception)
        {
            logger.LogError("Exception while fetching tracking status", exception);
            return TrackingConsentStatus.Unavailable;
        }
    }
}
