/*
 * Builds the rain's popup: a swaying picture beside a message, and below them a button with a
 * price in gems. AddTo gives the message and the price label to a PopupRain, then connects the
 * button to it.
 */
namespace Tillhaven.Content;

/// <summary>The rain's popup. It keeps to the bottom, and leaves the farmer in view above it.</summary>
internal static class RainPopup
{
    private const float PictureSize = 210;

    /// <summary>
    /// The path has to match the name of the icon's node, and starts from the row, which holds the
    /// animator. Only the picture sways, not the message beside it.
    /// </summary>
    private static readonly AnimationSet Drifting = new(
        new AnimationState("Idle", AnimationClip.Loop(2.4f).Turn("rain", roll: Curve.Wave(5))));

    public static PopupRain AddTo(Element layer)
    {
        var frame = layer.AddPopup("PopupRain", "RainPopUpTitle", Theme.Video);
        frame.CloseButton.Hidden();
        var body = frame.KeepLow(HudLayers.PopupFloor);

        var story = body.AddRow("Story", Space.Medium).Tall(PictureSize + Space.Large);
        story.AddIcon("rain", PictureSize);
        story.Node.Add(new Animator(Drifting) { IsUnscaled = true });
        var message = story.AddLabel("Message", TextStyle.Body).Sized(540, PictureSize).Wrapped();

        var grow = body.AddButton("LetsGrow", "LetsGrow", Theme.Confirm).Wide(640);
        var gems = grow.AddPriceTag("Gems", "gem").CenteredOn(Anchor.TopRight, -Space.Tiny, 0);
        var popup = frame.Node.Add(new PopupRain { Message = message, HCGainText = gems.Amount });
        grow.OnClick(popup.OnLetsGrowButtonClicked);
        return popup;
    }
}
