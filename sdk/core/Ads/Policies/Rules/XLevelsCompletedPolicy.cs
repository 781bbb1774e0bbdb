namespace Vorn.Sdk.Ads;

/// <summary>Leaves the player alone for the first levels after the launch.</summary>
public sealed record XLevelsCompletedPolicy(int LevelsToComplete) : IAdPolicy
{
    public string Description => $"Level startup delay ({LevelsToComplete})";

    public bool IsAdAllowed(IGameState gameState) => gameState.LevelCompletedCount >= LevelsToComplete;
}
