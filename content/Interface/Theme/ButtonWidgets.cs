namespace Tillhaven.Content;

/// <summary>
/// Chunky buttons. Their colour is one of the <see cref="Theme"/>'s, and turns grey while they are not clickable.
/// </summary>
public static class ButtonWidgets
{
    public const float Width = 400;
    public const float Height = 132;

    private const float Radius = 38;
    private const float RoundSize = 132;
    private const float CloseSize = 104;
    private const float IconSize = 88;
    private const float SymbolShare = 0.56f;

    extension(Component parent)
    {
        /// <summary>
        /// A button with the string of this key (null if code sets it), after an icon if one is named.
        /// </summary>
        public CustomButton AddButton(string name, string? key, Color color, string? icon = null) =>
            parent.AddButton(new CustomButton(), name, key, color, icon);

        /// <summary>The same, for a button of a derived kind.</summary>
        public T AddButton<T>(T button, string name, string? key, Color color, string? icon = null)
            where T : CustomButton
        {
            parent.AddElement(name).Sized(Width, Height).AsButton(button, color);
            var row = button.Face.AsLabelRow();
            if (icon != null)
                row.AddIcon(icon, IconSize);

            button.LabelText = row.AddButtonLabel($"{name}Label", key, color);
            return button;
        }

        /// <summary>The look of a chunky button, with nothing to press.</summary>
        public Image AddButtonFace(Color color, float radius = Radius)
        {
            float lip = Math.Clamp(MathF.Round(parent.Element.Size.Y / 11), 6, 14);
            var face = parent.AddImage("Face", ThemeSprites.Rounded(radius), color)
                .Filling(new Insets(0, 0, 0, lip))
                .Shadowed(color.Deepen(), lip);
            face.AddImage("Sheen", ThemeSprites.Sheen(radius)).Filling();
            return face;
        }

        /// <summary>Lays out a face as the row that holds a button's icon and its label.</summary>
        public ListLayout AsLabelRow() => parent.AsRow(Space.Small).Padded(new Insets(Space.Medium, 0));

        /// <summary>The text in the row on a face of this colour.</summary>
        public Label AddButtonLabel(string name, string? key, Color color)
        {
            var label = parent.AddLabel(name, TextStyle.Number.On(color)).Snug().Wrapped().Localized(key);
            (label.Element.AnchorMin, label.Element.AnchorMax) = (Anchor.Bottom, Anchor.Top);
            label.Element.SizeDelta = new Vector2(0, -Space.Small);
            return label;
        }

        /// <summary>A disc with a picture.</summary>
        public CustomButton AddRoundButton(string name, Sprite picture, Color color, float size = RoundSize)
        {
            var button = parent.AddElement(name).Sized(size).AsButton(new CustomButton(), color, size / 2);
            button.Face.AddImage("Icon", picture).Sized(size * 0.68f);
            return button;
        }

        /// <summary>A disc with one of the white symbols of <see cref="ThemeSprites"/>.</summary>
        public CustomButton AddSymbolButton(string name, Sprite symbol, Color color, float size = CloseSize)
        {
            var button = parent.AddElement(name).Sized(size).AsButton(new CustomButton(), color, size / 2);
            button.Face.AddImage("Icon", symbol, Theme.Paper).Sized(size * SymbolShare)
                .Shadowed(color.Deepen(), size / 26);
            return button;
        }

        public CustomButton AddCloseButton(string name = "Close") =>
            parent.AddSymbolButton(name, ThemeSprites.Cross, Theme.Close);

        /// <summary>A quiet choice, such as "No thanks": only a text.</summary>
        public CustomButton AddTextButton(string name, string? key, TextStyle? style = null)
        {
            style ??= TextStyle.Body.In(Theme.SoftInk);
            var button = parent.AddElement(name).Sized(Width, 2 * style.Size).AsBareButton(new CustomButton());
            button.LabelText = button.Face.AddLabel($"{name}Label", style).Filling().Localized(key);
            return button;
        }

        /// <summary>Makes an existing element a blank chunky button. Put its content on its <c>Face</c>.</summary>
        public T AsButton<T>(T button, Color color, float radius = Radius)
            where T : CustomButton
        {
            var face = parent.AddButtonFace(color, radius);
            (button.ActiveColor, button.ActiveBevelColor) = (color, color.Deepen());
            (button.UnactiveColor, button.UnactiveBevelColor) = (Theme.Disabled, Theme.Disabled.Deepen());
            button.ButtonTextActiveColor = button.ButtonTextInactiveColor = Theme.Paper;
            return Assemble(parent.Node, button, face);
        }

        /// <summary>
        /// Makes an existing element a button with any look, or none. Put its content on its <c>Face</c>.
        /// </summary>
        public T AsBareButton<T>(T button, Sprite? look = null)
            where T : CustomButton
        {
            button.RefreshColors = false;
            var face = parent.AddImage("Face", look).Filling();
            face.IsEnabled = look != null;
            return Assemble(parent.Node, button, face);
        }
    }

    extension(CustomButton button)
    {
        /// <summary>The part that sinks when pressed. On a button with a label it is a row.</summary>
        public Image Face => button.Node.Require<PressFeedback>().Face;
    }

    public static T OnClick<T>(this T button, Action handler)
        where T : CustomButton => button.With(_ => button.OnButtonClicked += handler);

    private static T Assemble<T>(Node node, T button, Image face)
        where T : CustomButton
    {
        button.ButtonImage = face;
        node.Add(new PressFeedback { Trigger = node.Add(new Button()), Owner = button, Face = face });
        return node.Add(button);
    }
}
