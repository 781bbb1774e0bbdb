namespace Tillhaven.Game;

/// <summary>One journey of a <see cref="FlySprite"/>, between two anchored positions.</summary>
public readonly record struct Flight(Vector2 Start, Vector2 End)
{
    /// <summary>A point of the world to end on instead, which is followed as the camera that sees it moves.</summary>
    public (Vector3 Point, Camera Viewer)? WorldEnd { get; init; }

    public bool ScalesToOne { get; init; }

    public Action? OnComplete { get; init; }
}
