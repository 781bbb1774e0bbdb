namespace VornGames.Velkor;

/// <summary>How bad a reported error is.</summary>
public enum ErrorSeverity
{
    Undefined = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}
