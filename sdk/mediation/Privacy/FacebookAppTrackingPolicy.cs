using Newtonsoft.Json;
using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax.Facebook;

/// <summary>Whether the social network may track this user for advertisers.</summary>
public sealed class FacebookAppTrackingPolicy : IPolicy
{
    /// <summary>The privacy record holds only this policy's tag.</summary>
    [JsonIgnore]
    public bool AdvertiserTrackingEnabled { get; set; }
}
