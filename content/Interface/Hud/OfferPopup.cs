/*
 * Builds the popup that offers a prize for a video: a row with the prize's picture and message,
 * then the button to watch and the one to decline. AddTo hands these widgets to a PopUpAd on the
 * popup's own node and connects no clicks itself.
 */
namespace Tillhaven.Content;

/// <summary>
/// The offer of a prize for a video. It keeps to the lower half, and leaves the scene clear above it: the camera is
/// on whatever the player has found.
/// </summary>
internal static class OfferPopup
{
    private const float PrizeHeight = 290;

    /// <summary>
    /// Scales the button's Face child between 0.97 and 1.03. The path starts from the node that
    /// holds the animator, so the animator must sit on the button.
    /// </summary>
    private static readonly AnimationSet Beckoning = new(
        new AnimationState("Idle", AnimationClip.Loop(1).Scale("Face", Curve.Wave(0.03f, around: 1))));

    public static PopUpAd AddTo(Element layer)
    {
        var frame = layer.AddPopup("AdScreen", "OfferTitle", Theme.Gem);
        frame.CloseButton.Hidden();
        var body = frame.KeepLow(HudLayers.PopupFloor)
            .Padded(new Insets(Space.Huge, Space.Huge + Space.Medium, Space.Huge, Space.Medium));
        body.Spacing = Space.Small;

        var prize = body.AddRow("Prize", Space.Small).Tall(PrizeHeight);
        var stage = prize.AddElement("Stage").Sized(PrizeHeight);
        // The rays measure 333.5 against a stage of 290, so they spill over its edges without
        // widening the row. Added before the picture, they lie behind it.
        stage.AddRays(PrizeHeight * 1.15f);
        var picture = stage.AddImage("Picto", null);
        var message = prize.AddLabel("Message", TextStyle.Banner.At(110)).Snug(maxWidth: 480);

        var watch = body.AddButton("Watch", "Collect", Theme.Video, icon: "video").Wide(560);
        watch.Node.Add(new Animator(Beckoning) { IsUnscaled = true });
        var gems = watch.AddPriceTag("Gems", "gem").CenteredOn(Anchor.TopRight, -Space.Small, -Space.Tiny);

        return frame.Node.Add(new PopUpAd
        {
            Message = message,
            HCGainText = gems.Amount,
            Picto = picture,
            CoinSprite = Sprite.Icon("coins"),
            SuperFarmerSprite = Sprite.Icon("sickle_gold"),
            CollectButton = watch,
            LeaveItButton = body.AddTextButton("LeaveIt", "LeaveIt"),
        });
    }
}
