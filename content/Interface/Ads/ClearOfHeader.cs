namespace Tillhaven.Content;

/// <summary>
/// Keeps the top of its element, on a canvas of its own, just under the display's header, which a tall phone's notch
/// pushes down.
/// </summary>
internal sealed class ClearOfHeader : Component, IUpdatable
{
    public void Update() =>
        Node.Element.AnchoredPosition = Node.Element.AnchoredPosition with { Y = -HudLayers.HeaderDepth };

    // The first prompt shows in the frame that makes it.
    protected override void OnCreate() => Update();
}
