namespace Tillhaven.Game;

/// <summary>Whether the cloud platform can be used on this device.</summary>
public enum CloudStatus
{
    Unavailable,
    Available,
}
