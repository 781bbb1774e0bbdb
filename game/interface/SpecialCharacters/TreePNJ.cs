namespace Tillhaven.Game;

/// <summary>The character who picks every tree.</summary>
public abstract class TreePNJ : SpecialPNJ;
