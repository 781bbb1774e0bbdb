namespace Tillhaven.Game;

/// <summary>Something that a character acts on by standing next to it or by passing a tool over it.</summary>
public interface IDetectable
{
    /// <summary>One frame of contact. It is called again on every frame for as long as the contact lasts.</summary>
    void Interact(EntityController sender);
}
