namespace Tillhaven.Content;

/// <summary>What lies over the whole display now and then, and the offer to skip a flight.</summary>
internal sealed class Curtains
{
    private const float SpinnerSpeed = 300;

    public Curtains(HudLayers layers)
    {
        // The offer takes every tap on the display, so it lies with the screens, under the popups: a question asked
        // during the flight, as the back key's, must take its answer.
        Skip = layers.Screens.AddElement("TapToSkipButton").Filling().Hidden().Node.Add(new Button());
        Skip.AddCaption("TapToSkip", TextStyle.Number).At(Anchor.Bottom, y: HudLayers.BannerHeight + Space.Huge);

        var layer = layers.Curtains;
        Fade = layer.AddImage("TravelTransition", null, Color.Clear).Filling();
        Busy = AddSpinner(layer).At(Anchor.Bottom, y: HudLayers.BannerHeight).Hidden();
        Ripple = layer.AddImage("Ripple", ThemeSprites.Frame(40, 7), Theme.Paper).Sized(80).Hidden();

        Loading = layer.AddImage("Loading", null, Theme.Video).Filling().Solid();
        Loading.AddRays(1100, Theme.Paper.WithAlpha(0.5f));
        Splash = Loading.AddImage("Splash", Sprite.Icon("barn").Outlined).Sized(440);
        LoadingText = Loading.AddLabel("LoadingText", TextStyle.Title).Localized("Loading")
            .CenteredOn(Anchor.Center, y: -360);
    }

    public Button Skip { get; }

    public Image Fade { get; }

    public Image Busy { get; }

    public Image Ripple { get; }

    public Image Loading { get; }

    public Image Splash { get; }

    public Label LoadingText { get; }

    private static Image AddSpinner(Element layer)
    {
        var disc = layer.AddImage("Busy", ThemeSprites.Disc, Theme.Smoke).Sized(96);
        var arc = disc.AddImage("Arc", ThemeSprites.Ring, Theme.Paper).Filling(Space.Tiny);
        (arc.FillMode, arc.Fill) = (FillMode.Clockwise, 0.3f);
        arc.Node.Add(new Spinner { RotationSpeed = SpinnerSpeed });
        disc.AddIcon("cloud", 52);
        return disc;
    }
}
