/*
 * Depends on the tracking consent alone; if that trait is missing, Require throws and the
 * service's default policy leaves CanIdentifyUser false.
 */
using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>Allows the identifiers unless tracking was denied.</summary>
public sealed class IdentifiersPolicyResolver : IPolicyResolver<IdentifiersPolicy>
{
    public IdentifiersPolicy Resolve(IFlowContext flowContext) =>
        new() { CanIdentifyUser = !flowContext.Require<TrackingConsentTrait>().IsDenied };

    public bool IsExpired(IdentifiersPolicy policy) => false;
}
