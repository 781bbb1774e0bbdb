namespace Vorn.Sdk.GoogleUmp;

/// <summary>Whether the player's region makes the platform offer its privacy options, and so ask for consent.</summary>
public enum ConsentRequirement
{
    Unknown,
    Required,
    NotRequired,
}
