namespace Tillhaven.Game;

/// <summary>A short game that takes over the screen.</summary>
public abstract class MiniGame : Component
{
    public virtual void StartMiniGame(IMiniGameOwner owner, bool activeHUD) => owner.MiniGameOngoing = true;

    public abstract void EndMiniGame();
}
