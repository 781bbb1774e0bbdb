/*
 * Asks the platform first and then lets the age trait already in the flow context override the
 * reply. UserTrait is replaced only once the request has ended.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Privacy;

/// <summary>The platform's answer about tracking, except that a child is never tracked.</summary>
public sealed class TrackingConsentTraitProvider : IUserTraitProvider<TrackingConsentTrait>
{
    private readonly ILogger _logger = LoggerFactory.Create(nameof(TrackingConsentTraitProvider));
    private readonly ITrackingRequest _request;

    public TrackingConsentTraitProvider() =>
        _request = new PlatformTrackingRequest(Kit.Options.PlatformIdentifiers, _logger);

    public TrackingConsentTrait? UserTrait { get; private set; }

    public async Task FetchUserTraitAsync(IFlowContext context)
    {
        var status = await _request.RequestTrackingConsent();
        bool isTooYoung = context.IsTooYoungFor<TrackingConsentTrait>(_logger);
        // Age 15 gives Denied even over Granted or Unavailable; at 16, or with no age in the
        // context, the platform's status stands.
        UserTrait = new TrackingConsentTrait(isTooYoung ? TrackingConsentStatus.Denied : status);
    }
}
