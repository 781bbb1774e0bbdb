using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax.Facebook;

/// <summary>Whether the social network may track this user for advertisers.</summary>
public sealed class FacebookAppTrackingPolicy : IPolicy
{
    public bool AdvertiserTrackingEnabled { get; set; }
}
