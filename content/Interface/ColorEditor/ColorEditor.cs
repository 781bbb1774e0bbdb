/*
 * Builds the colour editor's canvas and connects it to ColorPickerScript, which receives the
 * parts, the colour bindings and the templates for its two kinds of button. Build starts with the
 * editor hidden and returns the script, whose UAColorPickerRoot is the node to show. The picker's
 * gradients are drawn from SVG text held here. Buttons are connected after the component that
 * handles them has been made.
 */
namespace Tillhaven.Content;

/// <summary>The panel of the colour editor. Like the console, it is for developers and speaks only English.</summary>
internal static class ColorEditor
{
    private const int CanvasOrder = 500;
    private const float PanelWidth = 960;
    private const float PanelHeight = 760;
    private const float SwatchHeight = 92;
    private const float LeftBarWidth = 230;
    private const float PickerWidth = 610;
    private const float BodyTop = -120;

    private static readonly string[] PresetNames = ["Preset1", "Preset2", "Preset3", "Preset4", "Preset5"];

    /// <summary>
    /// Two layers to lie over a plain hue: white that fades out from left to right, then black that
    /// grows from top to bottom. The top left corner is therefore white, the top right is the pure
    /// hue, and the bottom edge is black.
    /// </summary>
    private static readonly Sprite Shades = Gradients(nameof(Shades), """
        <linearGradient id="pale"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </linearGradient>
        <linearGradient id="dark" x2="0" y2="1"><stop stop-opacity="0"/><stop offset="1"/></linearGradient>
        <rect width="100" height="100" fill="url(#pale)"/><rect width="100" height="100" fill="url(#dark)"/>
        """);

    /// <summary>
    /// The six main hues stand a sixth of the width apart, and red comes at both ends because the
    /// hue circle closes there.
    /// </summary>
    private static readonly Sprite Rainbow = Gradients(nameof(Rainbow), """
        <linearGradient id="hues">
          <stop stop-color="#f00"/><stop offset="0.167" stop-color="#ff0"/><stop offset="0.333" stop-color="#0f0"/>
          <stop offset="0.5" stop-color="#0ff"/><stop offset="0.667" stop-color="#00f"/>
          <stop offset="0.833" stop-color="#f0f"/><stop offset="1" stop-color="#f00"/>
        </linearGradient>
        <rect width="100" height="100" fill="url(#hues)"/>
        """);

    /// <summary>
    /// The handler is a method of the chooser, so it can be connected only once the chooser is on
    /// the button's node; With does that before the template returns it.
    /// </summary>
    private static readonly Template<BindingChoser> BindingButton = new(nameof(BindingButton), () =>
    {
        var (button, text) = Swatch(LeftBarWidth);
        return button.Node.Add(new BindingChoser { BG = button.Face, Text = text })
            .With(choser => button.OnClick(choser.OnClick));
    });

    /// <summary>
    /// Made like the binding button but as wide as it is high, which gives a square.
    /// </summary>
    private static readonly Template<ColorIndexChoser> SlotButton = new(nameof(SlotButton), () =>
    {
        var (button, text) = Swatch(SwatchHeight);
        return button.Node.Add(new ColorIndexChoser { BG = button.Face, Text = text })
            .With(choser => button.OnClick(choser.OnClick));
    });

    public static ColorPickerScript Build()
    {
        var canvas = Canvas.Create("ColorEditor", CanvasOrder);
        // Home is what gets shown and hidden, while the panel inside it carries the drag handle,
        // so the two are kept as separate nodes of the same size.
        var home = canvas.AddElement("Home").Sized(PanelWidth, PanelHeight)
            .At(Anchor.Bottom, y: HudLayers.BannerHeight + Space.Medium).Hidden();
        var panel = home.AddPanel("Panel").Sized(PanelWidth, PanelHeight);
        panel.Node.Add(new DragHandle());
        panel.AddLabel("Title", TextStyle.Heading, "Colours").At(Anchor.Top, y: -Space.Medium);

        var leftBar = panel.AddElement("Bindings").Wide(LeftBarWidth).At(Anchor.TopLeft, Space.Large, BodyTop);
        // Starts 380 below the picker's top and lies along its lower right, beside the colour code
        // at the lower left.
        var slots = panel.AddRow("Slots").Tall(SwatchHeight).At(Anchor.TopRight, -Space.Large, -500);
        var editor = canvas.Node.Add(new ColorPickerScript
        {
            Bindings = ColorPresets.Bindings,
            UAColorPickerRoot = home.Node,
            Handle = panel.Element,
            ColorPicker = AddPicker(panel),
            LeftBarRoot = leftBar.AsColumn(Space.Small).Fitted().Node,
            BindingChoserTemplate = BindingButton,
            ColorIndexChosersRoot = slots.Node,
            ColorIndexChoserTemplate = SlotButton,
            PresetsDropdown = panel.AddDropDown("Presets", PresetNames).Wide(380)
                .At(Anchor.BottomLeft, Space.Large, Space.Large),
        });
        // The x offsets are measured from the panel's right edge, so Load at -290 stands to the
        // left of Save, which is 230 wide.
        AddFileButton(panel, "Load", Theme.Video, -290).OnClick(editor.OnLoadClicked);
        AddFileButton(panel, "Save", Theme.Confirm, -Space.Large).OnClick(editor.OnSaveClicked);
        panel.AddCloseButton("CloseColors").CenteredOn(Anchor.TopRight, -Space.Medium, -Space.Medium)
            .OnClick(editor.OnCloseClicked);
        return editor;
    }

    private static ColorPicker AddPicker(Image panel)
    {
        var picker = panel.AddElement("Picker").Sized(PickerWidth, 470).At(Anchor.TopRight, -Space.Large, BodyTop);
        // Has no picture of its own, because its plain colour is the hue: it is passed on as
        // HueImage, and the shades on top turn it into the full range.
        var square = picker.AddImage("Shade", null).Tall(280).Across(Anchor.Top);
        // The gradients are drawn in a square of 100 by 100 and have to stretch to fill an area of
        // 610 by 280.
        square.AddImage("Shades", Shades).Filling().Stretches = true;
        var knob = square.AddImage("Knob", ThemeSprites.Ring, Theme.Paper).Sized(48).Shadowed(Theme.Smoke, 3);

        // Wider than the picker and centred on it, so the slider runs past each side by half of
        // the extra width.
        var hue = picker.AddSlider("Hue").Wide(PickerWidth + Space.Huge).At(Anchor.Top, y: -284);
        // The track's own colour is cleared so that the rainbow is seen instead. The rainbow then
        // becomes the track's first child, which places it behind whatever else the track holds.
        hue.Track.Color = Color.Clear;
        var rainbow = hue.Track.AddImage("Rainbow", Rainbow).Filling();
        (rainbow.Stretches, rainbow.Node.SiblingIndex) = (true, 0);
        return picker.Node.Add(new ColorPicker
        {
            Hue = hue,
            Shade = square.Node.Add(new Pad { Knob = knob.Element }),
            HueImage = square,
            Code = picker.AddLabel("Code", TextStyle.Body).Wide(280).At(Anchor.BottomLeft, y: Space.Small)
                .Aligned(Anchor.Left),
            Group = picker.Node.Add(new ElementGroup()),
        });
    }

    private static CustomButton AddFileButton(Image panel, string text, Color color, float x) => panel
        .AddButton(text, null, color).Sized(230, 100).At(Anchor.BottomRight, x, Space.Large)
        .With(button => button.Init(text));

    /// <summary>
    /// Returns the label along with the button because the choosers need both: the face as their
    /// background and the label for their text. The rim keeps its own colour, so a swatch has an
    /// outline even when its face matches the panel.
    /// </summary>
    private static (CustomButton Button, Label Text) Swatch(float width)
    {
        var button = Element.Create("Swatch").Sized(width, SwatchHeight)
            .AsBareButton(new CustomButton(), ThemeSprites.Rounded(Space.Medium));
        button.Face.AddImage("Rim", ThemeSprites.Frame(Space.Medium, 4), Theme.Edge).Filling();
        return (button, button.Face.AddLabel("Name", TextStyle.Tag.At(44)).Filling(Space.Tiny));
    }

    /// <summary>
    /// Wraps the shapes in a square view of 100 by 100, so a body must draw in those units and
    /// bring its own gradient definitions.
    /// </summary>
    private static Sprite Gradients(string name, string body) =>
        Sprite.FromSvg(name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""");
}
