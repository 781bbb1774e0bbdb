namespace Tillhaven.Game;

/// <summary>How hard the game tempts a player who passes videos over. Analytics receives the member's name.</summary>
public enum RVStates
{
    Default = 0,
    SoftRVPush = 1,
    HardRVPush = 2,

    /// <summary>Tempting has not worked, so it is the pace of interstitials that changes.</summary>
    ALotMoreIV = 3,
}
