namespace Tillhaven.Game;

/// <summary>One journey of a <see cref="FlySprite"/>, between two anchored positions.</summary>
public readonly record struct Flight(Vector2 Start, Vector2 End)
{
    /// <summary>Where it sets off from, found again if the window changes shape on the way.</summary>
    public FlightEnd? From { get; init; }

    /// <summary>
    /// Where it goes, likewise. A point of the world is followed on every step, as the camera that sees it moves.
    /// </summary>
    public FlightEnd? To { get; init; }

    public bool ScalesToOne { get; init; }

    public Action? OnComplete { get; init; }
}
