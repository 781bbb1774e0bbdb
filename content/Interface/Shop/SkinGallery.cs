/*
 * Lays the gallery's controls over the booth and connects both to a SkinSelector. The selector
 * sits on the Carousel element and holds the Gallery element as its VisualRoot; both start hidden.
 * The booth's camera and row are looked up by the names that GalleryBooth gives them.
 */
namespace Tillhaven.Content;

/// <summary>The shop's second panel: what lies over the <see cref="GalleryBooth"/>.</summary>
internal static class SkinGallery
{
    private const float ButtonWidth = 720;
    private const float PodiumFront = -368;

    public static SkinSelector AddTo(Element shop, Node booth)
    {
        var hotzone = shop.AddElement("Carousel").Filling().Hidden();
        var controls = shop.AddElement("Gallery").Filling().Hidden();
        var ribbon =
            controls.AddRibbon("Owner", null, Theme.Gem).At(Anchor.Top, y: -ShopScreen.AwningHeight - Space.Large);
        var counter = controls.AddPriceTag("Collected", "outfit").CenteredOn(Anchor.Center, y: PodiumFront);
        counter.Node.Require<Image>().Color = Theme.Ink;

        var unlock = controls.AddElement("Unlock").Sized(ButtonWidth, 140)
            .At(Anchor.Bottom, y: ShopScreen.FooterTop + Space.Large).AsButton(new HCButton(), Theme.Confirm);
        unlock.Face.AddLabel("UnlockLabel", TextStyle.Number.At(48)).Localized("UnlockRandom").Wrapped()
            .Filling(new Insets(Space.Large, Space.Tiny, 250, Space.Tiny));
        // AsButton sets no LabelText, unlike AddButton, so it is pointed at the price here and the
        // localized words beside it stay apart.
        unlock.LabelText = unlock.Face.AddPriceTag("UnlockPrice", "gem").At(Anchor.Right, -Space.Medium).Amount;

        var camera = booth.Require(GalleryBooth.CameraName).Require<Camera>();
        // The framing reads the height of its own element, so it needs one that fills the shop: a
        // height of 1960 gives 1960 / 2 / 196 = 5.
        hotzone.Node.Add(new BoothFraming { Camera = camera });
        return hotzone.Node.Add(new SkinSelector
        {
            VisualRoot = controls.Node,
            CharacterText = ribbon.Title,
            SkinCounter = counter.Amount,
            UnlockButton = unlock,
            SkinBooth = booth,
            SkinRoot = booth.Require(GalleryBooth.RowName),
            Camera = camera,
            HolderTemplate = GalleryBooth.Slot,
            SpaceBetweenCharacters = GalleryBooth.SlotSpacing,
        });
    }
}
