using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Pauses a kind of ad after every so many impressions, or never when that number is 0.</summary>
public sealed record CooldownOnXImpressionsPolicy(AdType AdType, int ImpressionsToCooldown, TimeSpan CooldownDuration)
    : IAdPolicy
{
    public string Description => $"Cooldown every {ImpressionsToCooldown} {AdType} ({CooldownDuration:g})";

    public bool IsAdAllowed(IGameState gameState) =>
        ImpressionsToCooldown == 0
        || gameState.GetAdImpressionCount(AdType) % ImpressionsToCooldown != 0
        || !gameState.TryGetLastImpressionGameSnapshot(AdType, out var last)
        || gameState.GameClock.TimeSinceStartup - last.TimeSinceGameLaunch > CooldownDuration;
}
