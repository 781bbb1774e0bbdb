/*
 * Turns the start, failure and completion of a mission into design names. The base class builds
 * the name from the step word that each sealed class passes up, so the subclasses need no
 * formatting of their own.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>The start or the end of a mission.</summary>
public abstract class MissionEvent(string step, int levelId, string missionId) : ProgressionEvent(levelId)
{
    public string MissionId => missionId;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Mission:{MissionId}:{step}");
}

public sealed class MissionStarted(int levelId, string missionId) : MissionEvent("Started", levelId, missionId);

public sealed class MissionFailed(int levelId, string missionId) : MissionEvent("Failed", levelId, missionId);

/// <summary>
/// The reward stays out of the name: mission "m1" hands Design the text "Mission:m1:Completed".
/// </summary>
public sealed class MissionCompleted(int levelId, string missionId, string reward)
    : MissionEvent("Completed", levelId, missionId)
{
    public string Reward => reward;
}
