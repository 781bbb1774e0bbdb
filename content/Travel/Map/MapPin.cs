namespace Tillhaven.Content;

/// <summary>Keeps a widget in the map's window over a place of the world, while the map is dragged.</summary>
internal sealed class MapPin(Vector3 place) : Component, ILateUpdatable
{
    public void LateUpdate()
    {
        var inWindow = MiniMapController.Instance.MiniMapCam.WorldToViewport(place).AsVector2();
        Node.Element.AnchorMin = Node.Element.AnchorMax = inWindow;
    }
}
