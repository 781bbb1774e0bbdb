/*
 * Lays out a row with the thumbstick first and then four pairs of hold buttons, for turn, tilt,
 * dolly and lift. The VirtualThumbstick is made before the pairs, because each button is given one
 * of its methods to call. A button passes true to that method when pressed and false when the
 * press ends, so the pad knows which moves are held. AddTo returns the pad for the camera's
 * manager.
 */
using CreativeCamera;

namespace Tillhaven.Content;

/// <summary>The creative camera's thumbstick, and a pair of hold buttons for each of its other moves.</summary>
internal static class FlightControls
{
    private const float Height = 264;
    private const float KnobSize = 108;
    /// <summary>
    /// Two buttons take 184 of a pair's 264 units, which leaves 80 for the title and the gaps.
    /// </summary>
    private const float ButtonSize = 92;
    private const float PairWidth = 160;
    /// <summary>
    /// Angles in degrees by which the chevron is rolled. It points down unrolled and turns
    /// anticlockwise, so 90 points it right.
    /// </summary>
    private const float Down = 0;
    private const float Right = 90;
    private const float Up = 180;
    private const float Left = 270;

    public static VirtualThumbstick AddTo(Element page)
    {
        var row = page.AddRow("Flight").Tall(Height).At(Anchor.Top);
        // The knob's centre may travel (264 - 108) / 2 = 78 units, at which its edge meets the
        // edge of the dish.
        var pad = row.Node.Add(new VirtualThumbstick { Stick = AddStick(row), Radius = (Height - KnobSize) / 2 });

        var turn = AddPair(row, "Turn");
        AddHold(turn, "YawLeft", Left, pad.LeftYawButtonDown);
        AddHold(turn, "YawRight", Right, pad.RightYawButtonDown);
        var tilt = AddPair(row, "Tilt");
        AddHold(tilt, "PitchUp", Up, pad.UpPitchButtonDown);
        AddHold(tilt, "PitchDown", Down, pad.DownPitchButtonDown);
        var dolly = AddPair(row, "Dolly");
        AddHold(dolly, "Forward", Up, pad.ForwardButtonDown);
        AddHold(dolly, "Backward", Down, pad.BackwardButtonDown);
        var lift = AddPair(row, "Lift");
        AddHold(lift, "MoveUp", Up, pad.MoveUpButtonDown);
        AddHold(lift, "MoveDown", Down, pad.MoveDownButtonDown);
        return pad;
    }

    private static Stick AddStick(ListLayout row)
    {
        var dish = row.AddImage("Thumbstick", ThemeSprites.Disc, Theme.Well).Sized(Height);
        dish.AddImage("Rim", ThemeSprites.Frame(Height / 2, 6), Theme.Edge).Filling();
        foreach (float roll in (ReadOnlySpan<float>)[Down, Right, Up, Left])
        {
            // The arrow sits at the bottom of an element that fills the dish. Rolling that element
            // carries the arrow round to its side and points it outwards in one step.
            dish.AddElement("Way").Filling(Space.Medium).Rolled(roll)
                .AddImage("Arrow", ThemeSprites.Chevron, Theme.Edge).Sized(Space.Large).At(Anchor.Bottom);
        }

        var look = ThemeSprites.Plate(Theme.Paper, Theme.Wood, KnobSize / 2 - Space.Tiny, edge: 6, lip: 6);
        var knob = dish.AddImage("Stick", look).Sized(KnobSize);
        return knob.Node.Add(new Stick { Image = knob });
    }

    private static ListLayout AddPair(ListLayout row, string title)
    {
        var pair = row.AddWell(title).Sized(PairWidth, Height).AsColumn(Space.Tiny / 2);
        pair.AddLabel("Title", TextStyle.Note, title).Wide(PairWidth);
        return pair;
    }

    private static void AddHold(ListLayout pair, string name, float roll, Action<bool> setDown)
    {
        var themed = pair.AddSymbolButton(name, ThemeSprites.Chevron, Theme.Video, ButtonSize);
        // Only the icon is rolled, so the button's own plate stays upright.
        themed.Node.Require("Icon").Element.Rolled(roll);
        var button = themed.Node.Require<Button>();
        button.Pressed += () => setDown(true);
        button.Released += () => setDown(false);
        // A press can end by being called off instead of released. Without this the move would
        // stay on after the finger had gone.
        button.CalledOff += () => setDown(false);
    }
}
