namespace Tillhaven.Game;

/// <summary>The character who tends every animal.</summary>
public abstract class CowboyPNJ : SpecialPNJ;
