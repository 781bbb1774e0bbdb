namespace Tillhaven.Game;

/// <summary>The game of shaking a fruit tree bare.</summary>
public abstract class MiniGameTree : MiniGame
{
    /// <summary>Called each time a fruit falls, which shows that the player needs no hint.</summary>
    public abstract void HideTuto();
}
