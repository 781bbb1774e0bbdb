namespace VornGames.Velkor;

/// <summary>Whether the player gained a resource or spent it.</summary>
public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
