/*
 * Builds the creative camera's widgets and wires them to the components that do the work. Build
 * lays out a row of tabs above a desk, whose single page holds the flight controls, the shot
 * recorder and the hidden settings column. The resulting components are handed to one
 * CreativeCameraManager on the canvas. The small helpers at the end make the rows, titles, number
 * entries and buttons that the recorder and the settings share.
 */
using CreativeCamera;

namespace Tillhaven.Content;

/// <summary>
/// The creative camera's desk along the bottom of the screen. Like the console it is for developers, and in English.
/// </summary>
public static class CreativeCameraPanel
{
    internal const float RowHeight = 80;

    private const int CanvasOrder = 10;
    private const float Width = 1056;
    /// <summary>
    /// The flight controls, 264 tall, and the recorder's two rows of 80 take 424 of this. The other
    /// 92 must hold the page's insets and the gaps.
    /// </summary>
    private const float PanelHeight = 516;
    private const float TabWidth = 260;
    private const float TabHeight = 68;

    /// <summary>The tool, on a canvas that is in no scene yet. It flies the camera of this rig.</summary>
    public static Node Build(CameraRig rig)
    {
        var canvas = Canvas.Create("CreativeCamera", CanvasOrder);
        // The root is as tall as the recorder's slide distance, and starts hidden with the tabs
        // and desk inside it.
        var root = canvas.AddElement("CreativeRoot").Sized(Width, TravellingRecorder.SlideDistance).At(Anchor.Bottom)
            .Hidden();
        root.Node.Add(new BannerRefresher());
        var tabs = AddTabs(root);
        var page = root.AddPanel("Desk").Sized(Width, PanelHeight).At(Anchor.Bottom, y: Space.Tiny)
            .AddElement("Page").Filling(new Insets(Space.Large, Space.Medium, Space.Large, Space.Medium + Space.Tiny));

        // The initialisers run in the order written, so that is also the order in which the page
        // gets its children. The script is the exception to the canvas: it goes on the rig's own
        // node, so building the tool changes the rig as well.
        return canvas.Node.Add(new CreativeCameraManager
        {
            CameraSettings = new CameraSettings { CameraType = nameof(CameraRig) },
            CreativeRoot = root,
            TabsManager = tabs,
            VirtualThumbstick = FlightControls.AddTo(page),
            TravellingRecorder = AddRecorder(page),
            CreativeCameraSettings = AddSettings(page),
            CreativeCameraScript = rig.Node.Add(new CreativeCameraScript()),
        }).Node;
    }

    private static TabsManager AddTabs(Element root)
    {
        var row = root.AddRow("Tabs", Space.Small).Tall(TabHeight).At(Anchor.Top);
        // Makes one tab for each name in the Tab enum, in the order of the values. A new value
        // adds a tab by itself, but width is short: five tabs of 260 would need 1300 of the 1056
        // units.
        return row.Node.Add(new TabsManager { TabsButtons = [.. Enum.GetNames<Tab>().Select(AddTab)] });

        Button AddTab(string name)
        {
            var tab = row.AddPill($"{name}Tab", Theme.Smoke).Sized(TabWidth, TabHeight);
            tab.AddLabel("TabLabel", TextStyle.Tag.At(40), name).Filling();
            return tab.Node.Add(new Button());
        }
    }

    private static TravellingRecorder AddRecorder(Element page)
    {
        var column = page.AddColumn("Recorder", Space.Small).Across(Anchor.Bottom);
        var points = AddLine(column, "Points");
        var (setStart, goToStart) = AddPoint(points, "Start");
        var (setEnd, goToEnd) = AddPoint(points, "End");

        var shot = AddLine(column, "Duration");
        AddTitle(shot, "Seconds", 170);
        var duration = AddNumberEntry(shot, sliderWidth: 330, most: 30);
        // The shot starts at four seconds, on a slider that goes up to 30.
        duration.Show(4);
        var play = AddAction(shot, "Play", "Play", Theme.Confirm, 278);

        // The recorder needs the labels inside the buttons, and the buttons' handlers need the
        // recorder. So the buttons are made first, then the recorder, and the clicks are joined
        // last. The labels are found by node names that begin with the button's name, so a change
        // to the names in AddPoint must be made here too.
        var recorder = column.Node.Add(new TravellingRecorder
        {
            StartSetText = setStart.Node.Require("SetStartLabel").Require<Label>(),
            EndSetText = setEnd.Node.Require("SetEndLabel").Require<Label>(),
            PlayInputDuration = duration,
        });
        setStart.Clicked += () => recorder.SetPoint(start: true);
        setEnd.Clicked += () => recorder.SetPoint(start: false);
        goToStart.Clicked += () => recorder.GoToPoint(start: true);
        goToEnd.Clicked += () => recorder.GoToPoint(start: false);
        play.Clicked += recorder.OnPlayButtonClicked;
        return recorder;
    }

    private static (Button Set, Button GoTo) AddPoint(ListLayout line, string name)
    {
        // The title is compared as text: "Start" is aligned left and any other name right.
        AddTitle(line, name, 104).Aligned(name == "Start" ? Anchor.Left : Anchor.Right);
        return (
            AddAction(line, $"Set{name}", "Mark", Theme.Video, 184),
            AddAction(line, $"GoTo{name}", "Go to", Theme.Neutral, 160));
    }

    private static CreativeCameraSettings AddSettings(Element page)
    {
        // Hidden at first, because it lies on the same page as the flight controls and the
        // recorder and would overlap them. Its five rows of 80 take 400 units before the gaps.
        var column = page.AddColumn("CameraSettings", Space.Tiny + Space.Tiny / 2).Hidden();
        var settings = column.Node.Add(new CreativeCameraSettings
        {
            ForwardBackwardSensitivity = AddParameter(column, "Dolly"),
            UpDownSensitivity = AddParameter(column, "Lift"),
            YawSensitivity = AddParameter(column, "Turn"),
            PitchSensitivity = AddParameter(column, "Tilt"),
            EasingDropDown = AddEasing(column, out var reset),
        });
        // AddEasing sets the reset button while the settings are being built, so its click can
        // only be joined afterwards.
        reset.Clicked += settings.OnResetCameraButtonClicked;
        return settings;
    }

    private static CameraParameter AddParameter(ListLayout column, string name)
    {
        var line = AddLine(column, name);
        // The label is made blank, and the wording, such as "Dolly speed", is passed separately as
        // the title. The widths of 240, 554 and 150 add up to 944, the same as the 240, 384 and
        // 320 of the easing row, so the rows end level.
        return new CameraParameter
        {
            Title = $"{name} speed",
            TitleText = AddTitle(line, "", 240),
            Field = AddNumberEntry(line, sliderWidth: 554, most: 120),
        };
    }

    private static DropDown AddEasing(ListLayout column, out Button reset)
    {
        var line = AddLine(column, "Shot");
        AddTitle(line, "Shot ease", 240);
        var easing = line.AddDropDown("Ease").Sized(384, RowHeight);
        reset = AddAction(line, "ResetCamera", "Reset camera", Theme.Close, 320);
        return easing;
    }

    private static ListLayout AddLine(ListLayout column, string name) => column.AddRow(name).Tall(RowHeight);

    private static Label AddTitle(ListLayout line, string text, float width) =>
        line.AddLabel("Title", TextStyle.Body.At(38), text).Wide(width).Aligned(Anchor.Left);

    private static NumberEntry AddNumberEntry(ListLayout line, float sliderWidth, float most)
    {
        // Added before the text field so that it stands to the left of it, although NumberEntry
        // takes the field first.
        var slider = line.AddSlider("Slider", max: most).Sized(sliderWidth, RowHeight);
        return new NumberEntry(line.AddTextField("Number").Sized(150, RowHeight), slider);
    }

    // The plain button under the themed one is used, since nothing here is worth saving the game for.
    private static Button AddAction(ListLayout line, string name, string text, Color color, float width)
    {
        // No text key is given, since the wording is plain English and is set by Init.
        var button = line.AddButton(name, null, color).Sized(width, RowHeight);
        button.Init(text);
        button.LabelText?.FontSize = TextStyle.Tag.Size;
        return button.Node.Require<Button>();
    }
}
