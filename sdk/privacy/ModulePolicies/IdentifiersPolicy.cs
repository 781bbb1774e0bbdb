using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>Whether the device's own identifiers may stand for the player.</summary>
[PolicyModule("VornGames.Velkor.Core")]
public sealed class IdentifiersPolicy : IPolicy
{
    public bool CanIdentifyUser { get; set; }
}

/// <summary>Allows the identifiers unless tracking was denied.</summary>
public sealed class IdentifiersPolicyResolver : IPolicyResolver<IdentifiersPolicy>
{
    public IdentifiersPolicy Resolve(IFlowContext flowContext) =>
        new() { CanIdentifyUser = !flowContext.Require<TrackingConsentTrait>().IsDenied };

    public bool IsExpired(IdentifiersPolicy policy) => false;
}
