namespace Tillhaven.Content;

/// <summary>
/// Shows the booth at the scale of the interface, so that the two fit together in a window of any shape. It sits on
/// an element that covers the screen.
/// </summary>
internal sealed class BoothFraming : Component, ILateUpdatable
{
    private const float CanvasUnitsPerUnit = 196;

    public required Camera Camera { get; init; }

    public void LateUpdate() => Camera.OrthographicSize = Node.Element.Size.Y / 2 / CanvasUnitsPerUnit;
}
