namespace Tillhaven.Game;

/// <summary>Marks a prop that sways when somebody brushes past it.</summary>
public sealed class StuffMover : Component
{
    /// <summary>Sets up the swaying, once the prop stands in its place.</summary>
    public void Init() { }
}
