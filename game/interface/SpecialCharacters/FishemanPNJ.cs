namespace Tillhaven.Game;

/// <summary>The merchant who buys fish.</summary>
public sealed class FishemanPNJ : Merchand;
