namespace Vorn.Sdk.Ads;

/// <summary>One rule of pacing.</summary>
public interface IAdPolicy
{
    /// <summary>The reason to give when it refuses.</summary>
    string Description { get; }

    bool IsAdAllowed(IGameState gameState);
}
