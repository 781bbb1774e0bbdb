/*
 * Builds two hidden elements on separate layers: a bare button over the whole of Screens that
 * skips the animation, and a root on PopUps with the title and the closing button. PopUpNewSkin
 * sits on the second and holds the first as SkipRoot, so it must exist before either button gets
 * its handler.
 */
namespace Tillhaven.Content;

/// <summary>What lies over the reveal of a skin: first the offer to skip it, then its title and button.</summary>
internal static class RevealPopup
{
    public static PopUpNewSkin AddTo(HudLayers layers)
    {
        // The skip hint and the Great button share this height, which clears the banner by
        // Space.Huge.
        const float buttonHeight = HudLayers.BannerHeight + Space.Huge;
        var skip = layers.Screens.AddElement("SkipReveal").Filling().Hidden().AsBareButton(new CustomButton());
        skip.OnClickRippleFeedback = false;
        skip.AddCaption("TapToSkip", TextStyle.Number).At(Anchor.Bottom, y: buttonHeight);

        var root = layers.PopUps.AddElement("NewSkin").Filling().Solid().Hidden();
        var title = root.AddCaption("NewSkin", TextStyle.Banner.At(116)).Wide(860).CenteredOn(new Vector2(0.5f, 0.86f));
        var popup = root.Node.Add(new PopUpNewSkin
        {
            SkipRoot = skip.Node,
            TitleText = title,
            TextColor = Theme.Paper,
            SecondColor = Theme.Coin,
            ShadowColor = Theme.Ink,
        });
        root.AddButton("Great", "Great", Theme.Confirm).Wide(500).At(Anchor.Bottom, y: buttonHeight).PoppingIn()
            .OnClick(popup.OnButtonClicked);
        skip.OnClick(popup.OnAnimationSkipped);
        return popup;
    }
}
