using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Leaves the player alone for a while after an ad of one kind.</summary>
public sealed record TimeSinceLastAdPolicy(AdType AdType, TimeSpan DelayDuration) : IAdPolicy
{
    public string Description => $"Cannot show {DelayDuration.TotalSeconds} seconds after {AdType}.";

    public bool IsAdAllowed(IGameState gameState) =>
        !gameState.TryGetLastImpressionGameSnapshot(AdType, out var last)
        || gameState.GameClock.TimeSinceStartup - last.TimeSinceGameLaunch >= DelayDuration;
}
