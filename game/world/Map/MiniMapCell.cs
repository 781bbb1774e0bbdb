namespace Tillhaven.Game;

/// <summary>A parcel's square on the world map.</summary>
public sealed class MiniMapCell : Component;
