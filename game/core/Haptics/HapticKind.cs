namespace Tillhaven.Game;

/// <summary>The vibrations that the game answers with.</summary>
public enum HapticKind
{
    SelectionChange = 0,
    ImpactLight = 1,
    ImpactMedium = 2,
    ImpactHeavy = 3,
    Success = 4,
    Warning = 5,
    Failure = 6,
    None = 7,
}
