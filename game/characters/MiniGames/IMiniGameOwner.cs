namespace Tillhaven.Game;

/// <summary>Something on the farm that is worked through a mini-game.</summary>
public interface IMiniGameOwner
{
    bool MiniGameOngoing { get; set; }

    /// <summary>Gives the reward. Called once, at the end of a game that was completed.</summary>
    void OnMiniGameCompleted();
}
