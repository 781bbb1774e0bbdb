namespace Tillhaven.Game;

/// <summary>A character who does a chore for the whole farm in return for a video.</summary>
public abstract class SpecialPNJ : Component, IDetectable
{
    public abstract void Interact(EntityController sender);

    public required Sprite RVPicto { get; init; }

    public required string RVPlacement { get; init; }

    /// <summary>Whether there is anything for the character to do just now.</summary>
    public abstract bool HasWork { get; }

    public abstract void OnRVWatched();
}
