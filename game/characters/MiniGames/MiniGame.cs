namespace Tillhaven.Game;

/// <summary>A short game that takes over the screen.</summary>
public abstract class MiniGame : Component
{
    public abstract void EndMiniGame();
}
