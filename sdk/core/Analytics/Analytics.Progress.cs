/*
 * Records the player's progress through levels and tutorial steps in the database, and tracks an
 * event for each move. LevelStarted and TutorialStepStarted set the current level or step, and the
 * later calls take no id but apply to that one, so a start must come first. Starts and completions
 * change the stored record and save it; failures, checkpoints, missions and bonus objects only
 * send an event.
 */
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

// Levels, missions and tutorial steps.
public static partial class Analytics
{
    /// <summary>The level last started, or 0.</summary>
    public static int CurrentLevelId => Database.LevelHistory.CurrentLevelId;

    /// <summary>
    /// Zero when the current level has no record yet.
    /// </summary>
    public static int CurrentLevelAttempts => Database.LevelHistory.Find(CurrentLevelId)?.Attempts ?? 0;

    public static int CurrentLevelPreviousWins => Database.LevelHistory.Find(CurrentLevelId)?.PreviousWins ?? 0;

    public static EventId LevelStarted(int levelId, EventParameters? extra = null)
    {
        Database.LevelHistory.CurrentLevelId = levelId;
        var level = Database.LevelHistory.Current;
        // Reads LastTryWins before the next line clears it. After a win the count starts again at
        // 1; otherwise it goes on, say from 2 to 3. LevelFailed does not touch the record, so a
        // retry is counted here.
        level.Attempts = level.LastTryWins ? 1 : level.Attempts + 1;
        level.LastTryWins = false;
        level.StartedAt = GameplaySeconds;
        Database.Save();
        return Track(new LevelStarted(levelId), extra);
    }

    public static EventId LevelCompleted(EventParameters? extra = null)
    {
        var eventId = Track(new LevelCompleted(CurrentLevelId), extra);
        AttributionEventCounter.SetValue(AttributionEventCounter.EventType.LevelAchieved, CurrentLevelId);
        AttributionEvents.TrackLevelCompleted(CurrentLevelId);
        var level = Database.LevelHistory.Current;
        // Has to be read before RecordWin marks the win, or no win would pass for the first.
        bool isFirstWin = !level.IsCompleted;
        level.RecordWin(GameplaySeconds);
        Database.Save();
        // Duration is read only after RecordWin has been given the finishing time. The caller
        // still gets the id of LevelCompleted, not of this extra event.
        if (isFirstWin)
            Track(new LevelFirstCompletion(CurrentLevelId, level.Duration, level.Attempts));

        return eventId;
    }

    public static EventId LevelFailed(string reason, float? percentCompleted = null, EventParameters? extra = null)
    {
        // The value is a fraction: 0.5 passes and 50 draws the warning. A null passes too, and a
        // value out of range is still tracked as given.
        if (percentCompleted is < 0 or > 1)
        {
            LoggerFactory.Create(typeof(Analytics))
                .LogWarning("percentCompleted value is out of range (0-1). Please correct this value.");
        }

        return Track(new LevelFailed(CurrentLevelId, reason, percentCompleted), extra);
    }

    public static EventId Checkpoint(string checkpointId, EventParameters? extra = null) =>
        Track(new Checkpoint(CurrentLevelId, checkpointId), extra);

    /// <summary>
    /// Goes out as a checkpoint of the current level, not as an event type of its own.
    /// </summary>
    public static EventId GameEnded(EventParameters? extra = null) => Checkpoint("game_ended", extra);

    public static EventId BonusObjectOpened(string bonusObjectType, string bonusObjectName, string reward) =>
        Track(new BonusObject(CurrentLevelId, bonusObjectType, bonusObjectName, reward));

    public static EventId MissionStarted(string missionId) => Track(new MissionStarted(CurrentLevelId, missionId));

    public static EventId MissionCompleted(string missionId, string reward) =>
        Track(new MissionCompleted(CurrentLevelId, missionId, reward));

    public static EventId MissionFailed(string missionId) => Track(new MissionFailed(CurrentLevelId, missionId));

    /// <summary>A step reports its start once per install.</summary>
    public static EventId TutorialStepStarted(int step)
    {
        Database.TutorialHistory.CurrentStepId = step;
        var record = Database.TutorialHistory.Current;
        // Tested against null and not zero, so a step begun at second 0 counts as started. It must
        // be read before the next line fills the time in.
        bool isNew = record.StartedAt == null;
        long startedAt = record.StartedAt ??= GameplaySeconds;
        Database.Save();
        // A repeated start still makes the step current, but tracks nothing and returns a default
        // id.
        return isNew ? Track(new TutorialStepStarted(step, startedAt)) : default;
    }

    /// <summary>A step reports its completion once per install.</summary>
    public static EventId TutorialStepCompleted()
    {
        var record = Database.TutorialHistory.Current;
        if (record.IsCompleted)
            return default;

        // The time is set before Duration is read for the event, and also saved first, so that a
        // later call finds the step completed.
        record.CompletedAt = GameplaySeconds;
        Database.Save();
        return Track(new TutorialStepComplete(Database.TutorialHistory.CurrentStepId, record.Duration));
    }

    /// <summary>
    /// Leaves the record alone, so a step can fail any number of times and still be completed.
    /// </summary>
    public static EventId TutorialStepFailed(EventParameters? extra = null) =>
        Track(new TutorialStepFailed(Database.TutorialHistory.CurrentStepId), extra);
}
