using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Leaves the player alone for some levels after an ad of one kind.</summary>
public sealed record LevelsSinceLastAdPolicy(AdType AdType, int LevelsToComplete) : IAdPolicy
{
    public string Description => $"Complete {LevelsToComplete} levels since last {AdType} impression";

    public bool IsAdAllowed(IGameState gameState) =>
        !gameState.TryGetLastImpressionGameSnapshot(AdType, out var last)
        || gameState.LevelCompletedCount - last.LevelsCompleted >= LevelsToComplete;
}
