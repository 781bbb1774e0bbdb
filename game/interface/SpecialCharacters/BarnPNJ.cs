namespace Tillhaven.Game;

/// <summary>The character who empties every barn.</summary>
public abstract class BarnPNJ : SpecialPNJ;
