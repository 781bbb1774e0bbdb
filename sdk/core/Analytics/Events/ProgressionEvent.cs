/*
 * Models what happens inside a level, with the level id held once in the base class. The start,
 * completion and failure of a level go out as progression events that differ in their status. A
 * first completion goes out as two design events with numbers, while checkpoints and bonus objects
 * only shape a design name through ToGameAnalyticsFormat.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>Something that happened in a level.</summary>
public abstract class ProgressionEvent(int levelId) : AnalyticsEvent(Analytics.EventCategory.progression_event)
{
    public int LevelId => levelId;
}

/// <summary>The start or the end of a level.</summary>
public abstract class LevelEvent(ProgressionStatus status, int levelId) : ProgressionEvent(levelId)
{
    /// <summary>
    /// Only the Name of what Design returns is used, built from "Level_7" for level 7. The score is
    /// a constant 0, and a failure's reason and percentage are not passed on.
    /// </summary>
    public override void TrackThroughIAnalytics(IAnalytics implementer) =>
        implementer.TrackProgressionEvent(status, Design($"Level_{LevelId}").Name, score: 0);
}

public sealed class LevelStarted(int levelId) : LevelEvent(ProgressionStatus.Start, levelId);

public sealed class LevelCompleted(int levelId) : LevelEvent(ProgressionStatus.Complete, levelId);

public sealed class LevelFailed(int levelId, string reason, float? percentCompleted)
    : LevelEvent(ProgressionStatus.Fail, levelId)
{
    public string Reason => reason;

    public float? PercentCompleted => percentCompleted;
}

public sealed class LevelFirstCompletion(int levelId, long levelDuration, int attempts) : ProgressionEvent(levelId)
{
    public long LevelDuration => levelDuration;

    public int Attempts => attempts;

    public override void TrackThroughIAnalytics(IAnalytics implementer)
    {
        // One event makes two calls, as each call carries a single number: level 5 won after 3
        // attempts sends its duration under "Levels:Duration:5" and the 3 under
        // "Levels:Attempts:5".
        implementer.TrackDesignEvent(Design($"Levels:Duration:{LevelId}").Name, LevelDuration);
        implementer.TrackDesignEvent(Design($"Levels:Attempts:{LevelId}").Name, Attempts);
    }
}

public sealed class Checkpoint(int levelId, string checkpointId) : ProgressionEvent(levelId)
{
    public string CheckpointId => checkpointId;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Checkpoint:{CheckpointId}:Level{LevelId}");
}

public sealed class BonusObject(int levelId, string bonusObjectType, string bonusObjectName, string reward)
    : ProgressionEvent(levelId)
{
    public string BonusObjectType => bonusObjectType;

    public string BonusObjectName => bonusObjectName;

    public string Reward => reward;

    /// <summary>
    /// The reward is not part of the name, so two bonuses that differ only in reward share one.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Bonus:{BonusObjectType}:{BonusObjectName}:Level{LevelId}");
}
