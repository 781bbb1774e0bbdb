namespace Tillhaven.Game;

/// <summary>A boat stop.</summary>
public sealed class Dock : Component
{
    /// <summary>Whether its parcel is open and has finished appearing.</summary>
    public bool Initialized { get; set; }
}
