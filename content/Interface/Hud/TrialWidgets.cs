/*
 * Builds two entries for a stack of side buttons: the round button that calls the bike's click
 * handler, and a card with a clock and the time of a trial, hidden at first. Both take the side
 * buttons' size.
 */
namespace Tillhaven.Content;

/// <summary>The bike's button, and the timer of a trial.</summary>
internal static class TrialWidgets
{
    private const float Size = HudLayers.SideButtonSize;

    public static ButtonBike AddBikeButton(ListLayout stack)
    {
        var button =
            stack.AddElement("Bike").Sized(Size).PoppingIn().AsBareButton(new CustomButton(), Disc(Theme.Close));
        var (bike, boots) = (Sprite.Icon("bike").Outlined, Sprite.Icon("boot").Outlined);
        // The face already shows a disc in the RedBG colour and the bike, so the button has a
        // complete look before ButtonBike changes anything.
        var rider = button.Node.Add(new ButtonBike
        {
            BGImage = button.Face,
            RedBG = Disc(Theme.Close),
            GreenBG = Disc(Theme.Confirm),
            PictoImage = button.Face.AddImage("Icon", bike).Sized(Size * 0.7f).CenteredOn(Anchor.Center, y: 6),
            MountPicto = bike,
            UnMountPicto = boots,
        });
        button.OnClick(rider.OnBikeButtonClicked);
        return rider;
    }

    public static void AddTimer(ListLayout stack)
    {
        var card = stack.AddElement("TrialTimer").Sized(Size).PoppingIn().Hidden();
        card.AddImage("Watch", Sprite.Icon("clock").Outlined).Sized(Size * 0.75f).At(Anchor.Top);
        var tag = card.AddPill("Tag", Theme.Ink).Sized(Size, 54).At(Anchor.Bottom);
        var text = tag.AddLabel("TrialTime", TextStyle.Tag).Filling(new Insets(Space.Tiny, 0));
        // The timer is added to the stack's node, not to the card that it controls, so hiding the
        // card leaves the timer's own node active.
        stack.Node.Add(new BundleTimer { Root = card.Node, TimerText = text });
    }

    private static Sprite Disc(Color color) =>
        ThemeSprites.Plate(color, color.Deepen(), Size / 2 - 5, edge: 3, lip: 10);
}
