namespace Tillhaven.Game;

/// <summary>The names under which rewarded buttons are counted in the save and reported with their videos.</summary>
public static class RewardPlacements
{
    public const string Field = "Field";
    public const string Tree = "Tree";
    public const string Fishing = "Fishing";

    /// <summary>Part of the placement of every special character.</summary>
    public const string SpecialCharacter = "PNJ";
}
