namespace Tillhaven.Game;

/// <summary>A place on a bridge from which the player can fish.</summary>
public sealed class FishingSpot : Component, IDetectable
{
    /// <summary>Whether its bridge runs from left to right.</summary>
    public bool IsHorizontal { get; init; }

    public bool IsReady { get; set; }

    public void Interact(EntityController sender) { }

    public required Sprite FishingPicto { get; init; }

    public void StartMiniGame() { }

    public bool BothEndsUnlocked { get; set; }

    /// <summary>Whether there is water to cast into on either side.</summary>
    public bool HasSides { get; set; }

    public void SpawnSchool() => IsReady = true;

    public void DespawnSchool() => IsReady = false;
}
