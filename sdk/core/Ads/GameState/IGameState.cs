using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>What ad policies know about this run of the game.</summary>
public interface IGameState
{
    bool IsFirstGameSession { get; }

    IGameClock GameClock { get; }

    int LevelCompletedCount { get; }

    bool TryGetLastImpressionGameSnapshot(AdType adType, out GameSessionSnapshot snapshot);

    int GetAdImpressionCount(AdType adType);
}

/// <summary>How far the run had come at some moment.</summary>
public readonly record struct GameSessionSnapshot(int LevelsCompleted, TimeSpan TimeSinceGameLaunch);
