namespace Vorn.Sdk.Ads;

/// <summary>Leaves the player alone for a while after the launch.</summary>
public sealed record GameStartupDelayPolicy(TimeSpan Delay) : IAdPolicy
{
    public string Description => $"Game startup delay ({Delay:g})";

    public bool IsAdAllowed(IGameState gameState) => gameState.GameClock.TimeSinceStartup >= Delay;
}
