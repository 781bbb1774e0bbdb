using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>Whether the device's own identifiers may stand for the player.</summary>
[PolicyModule("VornGames.Velkor.Core")]
public sealed class IdentifiersPolicy : IPolicy
{
    public bool CanIdentifyUser { get; set; }
}
