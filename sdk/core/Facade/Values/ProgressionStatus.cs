namespace VornGames.Velkor;

/// <summary>What has become of a level or a stage.</summary>
public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
