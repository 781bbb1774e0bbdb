namespace Tillhaven.Content;

/// <summary>The overlay that leads an early player to the outfits in the shop.</summary>
internal static class SkinOnboarding
{
    public static UnlockSkinTuto AddTo(Element layer)
    {
        var overlay = layer.AddElement("SkinOnboarding").Filling().Hidden();
        overlay.Node.Add(new SetAsLastSibling());
        overlay.AddDimmer().Alpha = 0.5f;

        var spot = overlay.AddElement("Spot").Sized(HudLayers.SideButtonSize);
        spot.AddShimmer(HudLayers.SideButtonSize * 3);
        var shop = spot.AddRoundButton("FakeShop", Sprite.Icon("shop"), Theme.Panel, HudLayers.SideButtonSize);

        // The hand moves down its root, which is upside down, so it rises toward the button from below.
        var handRoot = overlay.AddElement("HandRoot").Rolled(180);
        var hand = handRoot.AddElement("Start").CenteredOn(Anchor.Center, y: 280).AddElement("Moving").Rolled(180);
        TutorialHints.AddFinger(hand);

        var onboarding = layer.Node.Add(new UnlockSkinTuto
        {
            VisualRoot = overlay.Node,
            ShopButton = spot.Node,
            HandRootRT = handRoot.Node,
            HandRT = hand.Node,
            PopupSprite = Sprite.Icon("outfit"),
            MesssageLoc = "UnlockSkinMsg",
        });
        shop.OnClick(onboarding.OnFakeShopButtonClicked);
        return onboarding;
    }
}
