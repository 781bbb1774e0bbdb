namespace Tillhaven.Content;

/// <summary>
/// Keeps the top of its element, on a canvas of its own, just under the display's header, which a tall phone's notch
/// pushes down.
/// </summary>
internal sealed class ClearOfHeader : Component, IUpdatable
{
    public void Update()
    {
        float drop = UIController.Current?.Header.Element.AnchoredPosition.Y ?? 0;
        Node.Element.AnchoredPosition = Node.Element.AnchoredPosition with { Y = drop - HudLayers.HeaderHeight };
    }

    // The first prompt shows in the frame that makes it.
    protected override void OnCreate() => Update();
}
