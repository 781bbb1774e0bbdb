namespace VornGames.Velkor;

/// <summary>Every level that the player has tried.</summary>
public sealed class LevelHistory
{
    public int CurrentLevelId { get; set; }

    public Dictionary<int, LevelAnalytics?> Levels { get; } = [];

    internal LevelAnalytics Current => Find(CurrentLevelId) ?? (Levels[CurrentLevelId] = new LevelAnalytics());

    internal LevelAnalytics? Find(int levelId) => Levels.GetValueOrDefault(levelId);
}

/// <summary>The tries and wins of one level.</summary>
public sealed class LevelAnalytics : StageRecord
{
    /// <summary>Starts since the last win.</summary>
    public int Attempts { get; set; }

    /// <summary>Wins after the first.</summary>
    public int PreviousWins { get; set; }

    public bool LastTryWins { get; set; }

    internal void RecordWin(long gameplaySeconds)
    {
        LastTryWins = true;
        if (IsCompleted)
            PreviousWins++;
        else
            (PreviousWins, CompletedAt, Attempts) = (0, gameplaySeconds, Math.Max(1, Attempts));
    }
}
