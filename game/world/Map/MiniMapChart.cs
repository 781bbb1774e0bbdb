namespace Tillhaven.Game;

/// <summary>
/// The drawing of one world that the map's camera looks at. It lies over the world, to the same scale.
/// </summary>
public sealed class MiniMapChart : Component
{
    /// <summary>From left to right, as the world's own are.</summary>
    public required MiniMapSection[] Sections { get; init; }

    /// <summary>The sections' buttons and cards, which go on the screen.</summary>
    public required Node Labels { get; init; }

    /// <summary>The x and z that the camera should be able to show. It shows all of its z at once.</summary>
    public required Rect Area { get; init; }

    public required Color SeaColor { get; init; }
}
