namespace Tillhaven.Content;

/// <summary>The frame that every popup shares.</summary>
public static class PopupWidgets
{
    private const float WindowWidth = 900;
    private const float RibbonHeight = 124;
    private const float RibbonEndSize = 104;
    private const float RibbonEndDrop = 34;
    private const float RibbonShare = 0.62f;
    private const float RoomForTitle = 112;

    extension(Component parent)
    {
        /// <summary>
        /// Adds a hidden popup that covers its parent, with the string of this key (null if code sets it) as its
        /// title. Add the popup's own component to its node, and hide the close button if it has no use.
        /// </summary>
        public PopupFrame AddPopup(string name, string? titleKey, Color? color = null, float width = WindowWidth) =>
            parent.AddElement(name).Hidden().AsPopup(titleKey, color, width);

        /// <summary>The same on an existing element, such as the root of a template.</summary>
        public PopupFrame AsPopup(string? titleKey, Color? color = null, float width = WindowWidth)
        {
            var dimmer = parent.Filling().AddDimmer();
            var body = parent.AddPanel("Window").Wide(width).AsColumn(Space.Large).Fitted()
                .Padded(new Insets(Space.Huge, RoomForTitle, Space.Huge, Space.Huge));
            return parent.Node.Add(new PopupFrame
            {
                Dimmer = dimmer,
                Body = body,
                Ribbon = body.AddRibbon("Ribbon", titleKey, color).Wide(width * RibbonShare).Floating()
                    .CenteredOn(Anchor.Top),
                CloseButton =
                    body.AddCloseButton().Floating().CenteredOn(Anchor.TopRight, -Space.Medium, -Space.Medium),
            });
        }

        public Ribbon AddRibbon(string name, string? titleKey, Color? color = null)
        {
            var cloth = color ?? Theme.Neutral;
            var ribbon = parent.AddElement(name).Sized(WindowWidth * RibbonShare, RibbonHeight);
            ribbon.AddRibbonEnd(cloth).CenteredOn(Anchor.Left, -Space.Small, -RibbonEndDrop);
            ribbon.AddRibbonEnd(cloth).CenteredOn(Anchor.Right, Space.Small, -RibbonEndDrop)
                .Node.LocalScale = new Vector3(-1, 1, 1);

            var band = ribbon.AddImage("Band", ThemeSprites.Rounded(Space.Medium), cloth)
                .Filling(new Insets(0, 0, 0, Space.Tiny))
                .Shadowed(cloth.Deepen(), Space.Tiny);
            band.AddImage("Sheen", ThemeSprites.Sheen(Space.Medium)).Filling();
            var title = band.AddLabel("Title", TextStyle.Title.On(cloth)).Filling(new Insets(Space.Medium, 0));
            return ribbon.Node.Add(new Ribbon
            {
                Title = title.Wrapped().Localized(titleKey),
                Group = ribbon.Node.Add(new ElementGroup()),
            });
        }

        private Image AddRibbonEnd(Color cloth) => parent
            .AddImage("End", ThemeSprites.RibbonEnd, Color.Lerp(cloth.Deepen(), cloth, 0.3f).Shade(0.92f))
            .Sized(RibbonEndSize);
    }
}
