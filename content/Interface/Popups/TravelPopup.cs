namespace Tillhaven.Content;

/// <summary>What the owl says in a new world. It keeps to the bottom, and leaves the owl in view above it.</summary>
internal static class TravelPopup
{
    public static PopUpTravelInfo AddTo(Element layer)
    {
        var frame = layer.AddPopup("TravelInfo", "TravelTitle", Theme.Video);
        frame.CloseButton.Hidden();
        var body = frame.KeepLow(HudLayers.PopupFloor);
        body.Spacing = Space.Medium;

        var line = body.AddElement("Line").Tall(210).Across(Anchor.Center, margin: Space.Huge);
        line.AddIcon("map", 170).At(Anchor.Left);
        line.AddCaption("TravelInfoMsg", TextStyle.Body.At(40)).Wrapped().Aligned(Anchor.Left)
            .Filling(new Insets(170 + Space.Large, 0, 0, 0));

        var popup = frame.Node.Add(new PopUpTravelInfo());
        body.AddButton("LetsGo", "LetsGo", Theme.Confirm).OnClick(popup.OnButtonClick);
        return popup;
    }
}
