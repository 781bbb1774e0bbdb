using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax.Facebook;

/// <summary>Allows tracking from the age of 16, unless the user has refused it.</summary>
public sealed class FacebookAppTrackingPolicyResolver : IPolicyResolver<FacebookAppTrackingPolicy>
{
    public FacebookAppTrackingPolicy Resolve(IFlowContext flowContext) => new()
    {
        AdvertiserTrackingEnabled = !flowContext.Require<TrackingConsentTrait>().IsDenied
            && flowContext.Require<UserAgeTrait>().IsOldEnough,
    };

    public bool IsExpired(FacebookAppTrackingPolicy policy) => false;
}
