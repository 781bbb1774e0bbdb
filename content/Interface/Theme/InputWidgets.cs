/*
 * Builds the switch, slider, text field and drop-down from plain theme elements, then adds the
 * component that runs each one and gives it references to the parts it needs. The switch and the
 * slider share AddKnob. A drop-down is built folded: it receives Unfold as its BuildList callback,
 * which lays the options out on a cover element and leaves each row to report its index through
 * Pick.
 */
namespace Tillhaven.Content;

/// <summary>Widgets with which the player chooses or types something.</summary>
public static class InputWidgets
{
    private const float Width = 560;
    private const float Height = 96;
    private const float KnobSize = 64;
    private const float OptionHeight = 84;
    private const int MostOptionsInView = 7;

    extension(Component parent)
    {
        /// <summary>A switch that shows a setting. Put it on the button that changes the setting.</summary>
        public ToggleButton AddSwitch(string name)
        {
            // The knob's outer edge lies at 36 + 64 / 2 = 68 from the middle of a frame whose half
            // width is 78. That leaves 10, the same as above and below the knob: (84 - 64) / 2.
            const float travel = 36;
            var frame = parent.AddPill(name, Theme.Confirm).Sized(156, 84);
            return frame.Node.Add(new ToggleButton
            {
                Active = Theme.Confirm,
                Desactive = Theme.Disabled,
                Frame = frame,
                Checkmark = frame.AddKnob().CenteredOn(Anchor.Center, x: travel),
                MaxPosCheckmark = travel,
            });
        }

        public Slider AddSlider(string name, float min = 0, float max = 1, float value = 0)
        {
            var slider = parent.AddElement(name).Sized(Width, Height);
            // The margin of half a knob at each end shortens the groove to 560 - 64 = 496, so a
            // knob centred on either end of the track stays within the slider.
            var groove = slider.AddPill("Groove", Theme.Edge).Tall(28).Across(Anchor.Center, margin: KnobSize / 2);
            var track = groove.AddPill("Track", Theme.Confirm).Filling();
            var knob = track.AddKnob();
            knob.AddImage("Rim", ThemeSprites.Frame(KnobSize / 2, 5), Theme.Edge).Filling();
            return slider.Node.Add(new Slider { Track = track, Knob = knob, Min = min, Max = max, Value = value });
        }

        /// <summary>A line to type in, with the string of this key as a hint while it is empty.</summary>
        public TextField AddTextField(string name, string? hintKey = null, TextStyle? style = null)
        {
            style ??= TextStyle.Body;
            var field = parent.AddWell(name).Sized(Width, Height);
            var window = field.AddElement("Window").Filling(new Insets(Space.Medium, 0));
            // The typed text overflows its label instead of shrinking, so the window has to cut it
            // off at the edges of the field.
            window.ClipsChildren = true;
            var hint = window.AddLabel("Hint", style.In(Theme.Edge)).Filling().Aligned(Anchor.Left).Localized(hintKey);
            var label = window.AddLabel($"{name}Text", style).Filling().Aligned(Anchor.Left);
            (label.Fit, label.HasMarks) = (TextFit.Overflow, false);
            var caret = label.AddImage("Caret", null, style.Color).At(Anchor.Left).Sized(4, style.Size * 1.1f).Hidden();
            return field.Node.Add(new TextField { Label = label, Caret = caret.Element, Placeholder = hint.Node });
        }

        public DropDown AddDropDown(string name, params IReadOnlyList<string> options)
        {
            var box = parent.AddCard(name).Sized(Width, Height);
            box.AddImage("Arrow", ThemeSprites.Chevron, Theme.Wood).Sized(44).At(Anchor.Right, -Space.Medium, 3);
            // The right inset keeps a long caption clear of the arrow.
            var caption = box.AddLabel($"{name}Caption", TextStyle.Body).Aligned(Anchor.Left)
                .Filling(new Insets(Space.Medium + Space.Tiny, 0, Height - Space.Small, 6));
            return box.Node.Add(new DropDown { Caption = caption, BuildList = Unfold, Options = options });
        }

        private Element AddKnob() => parent.AddImage("Knob", ThemeSprites.Disc, Theme.Paper).Sized(KnobSize)
            .Shadowed(Theme.Ink.WithAlpha(0.25f), drop: 4).Element;
    }

    private static void Unfold(DropDown dropDown, Element cover)
    {
        // The box and the cover have different parents, so the box's corners go through screen
        // coordinates into the cover's own, where the list is placed.
        var box = dropDown.Element.ScreenRect;
        var (bottomLeft, topRight) = (cover.ScreenToLocal(box.Min), cover.ScreenToLocal(box.Max));
        // At most seven rows show and the rest scroll: 3 options take 3 * 84 = 252 and 10 take 7 *
        // 84 = 588, plus the padding.
        float height = Math.Min(dropDown.Options.Count, MostOptionsInView) * OptionHeight + 2 * Space.Small;
        // Y grows upward, so the list fits below while its lower edge stays above the cover's
        // minimum. Otherwise it opens above the box.
        bool fitsBelow = bottomLeft.Y - height > cover.Rect.Min.Y;
        float y = fitsBelow ? bottomLeft.Y - height / 2 : topRight.Y + height / 2;
        var list = cover.AddCard("Options").Sized(topRight.X - bottomLeft.X, height)
            .CenteredOn(Anchor.Center, (bottomLeft.X + topRight.X) / 2, y)
            .AddScrollList("List", spacing: 0).Filling(new Insets(Space.Tiny, Space.Small));
        for (int i = 0; i < dropDown.Options.Count; i++)
            AddOption(list.Content, dropDown, i);

        // Scrolls so that one option shows above the selected one, without running past the end.
        // With 10 options, selecting index 2 gives min(1, 3) = 1 and an offset of 84, while index
        // 8 gives 3 and 252. The first option, or a list of seven or fewer, gives zero or less,
        // which the next line raises to 0.
        int firstInView = Math.Min(dropDown.Selected - 1, dropDown.Options.Count - MostOptionsInView);
        list.Offset = Math.Max(0, firstInView) * OptionHeight;
    }

    /// <summary>
    /// Taking the index as a parameter gives each click handler its own copy. A handler written
    /// inside the for loop would share the loop's variable and pick the value it ended on.
    /// </summary>
    private static void AddOption(Element list, DropDown dropDown, int index)
    {
        var tint = index == dropDown.Selected ? Theme.Well : Color.Clear;
        var row = list.AddImage("Option", ThemeSprites.Rounded(Space.Medium), tint).Tall(OptionHeight)
            .Across(Anchor.Center, margin: Space.Tiny);
        row.AddLabel("OptionLabel", TextStyle.Body, dropDown.Options[index]).Aligned(Anchor.Left)
            .Filling(new Insets(Space.Small, 0));
        row.Node.Add(new Button()).Clicked += () => dropDown.Pick(index);
    }
}
