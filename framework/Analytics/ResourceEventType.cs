namespace Tillhaven.Framework;

/// <summary>What hard currency came from or went to. Analytics receives the member's name.</summary>
public enum ResourceEventType
{
    Unlock = 0,
    Compensation = 3,
    Gacha = 4,

    /// <summary>A pack of soft currency.</summary>
    SC = 5,
    Trial = 6,
}
