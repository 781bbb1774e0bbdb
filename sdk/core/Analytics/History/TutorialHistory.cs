namespace VornGames.Velkor;

/// <summary>Every tutorial step that the player has reached.</summary>
public sealed class TutorialHistory
{
    public int CurrentStepId { get; set; }

    public Dictionary<int, TutorialStepAnalytics?> Steps { get; } = [];

    internal TutorialStepAnalytics Current =>
        Steps.GetValueOrDefault(CurrentStepId) ?? (Steps[CurrentStepId] = new TutorialStepAnalytics());
}

/// <summary>When one tutorial step was begun and finished.</summary>
public sealed class TutorialStepAnalytics : StageRecord;
