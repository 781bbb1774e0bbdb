namespace Tillhaven.Game;

/// <summary>The seaplane that flies to the next world.</summary>
public sealed class Hydravion : Component, IDetectable
{
    public void Interact(EntityController sender) { }

    public required Sprite Sprite { get; init; }

    public void Travel() { }
}
