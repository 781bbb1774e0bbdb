namespace Vorn.Sdk.GoogleUmp;

/// <summary>Where the consent platform stands with this player: whether it must still ask, or has its answer.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
