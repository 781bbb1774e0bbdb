namespace Tillhaven.Framework;

/// <summary>Why the game did not start from the save that was there.</summary>
public enum SaveTrouble
{
    None,

    /// <summary>The file made no sense. It is kept under another name, and a new save takes its place.</summary>
    Damaged,

    /// <summary>The file could not be opened. It may be sound, so nothing is written over it.</summary>
    Unavailable,
}
