namespace Tillhaven.Content;

/// <summary>Texts. A new one is a single centred line that shrinks to fit its element.</summary>
public static class TextWidgets
{
    private const float UsualWidth = 600;

    extension(Component parent)
    {
        /// <summary>A text that code fills in.</summary>
        public Label AddLabel(string name, TextStyle style, string text = "") =>
            parent.AddElement(name).Sized(UsualWidth, style.LineHeight).Node.Add(style.NewLabel(text));

        /// <summary>A fixed text in the player's language, named after its key.</summary>
        public Label AddCaption(string key, TextStyle style) => parent.AddLabel(key, style).Localized(key);

        /// <summary>Running text across its parent, as tall as it needs to be.</summary>
        public Label AddParagraph(string name, TextStyle? style = null) => parent
            .AddLabel(name, style ?? TextStyle.Body)
            .Across(Anchor.Center, margin: Space.Huge)
            .Wrapped()
            .With(label => label.Fit = TextFit.GrowHeight);
    }

    extension(Label label)
    {
        /// <summary>Shows the string of this key, unless there is no key.</summary>
        public Label Localized(string? key) =>
            key == null ? label : label.With(_ => label.Node.Add(new StaticLocalization { Key = key }));

        /// <summary>Lets it break into lines before it shrinks.</summary>
        public Label Wrapped() => label.With(_ => label.Wraps = true);

        public Label Aligned(Vector2 alignment) => label.With(_ => label.Alignment = alignment);

        /// <summary>Makes its element as wide as its text, as an item of a row should be.</summary>
        public Label Snug(float maxWidth = float.PositiveInfinity) =>
            label.With(_ => (label.Fit, label.MaxWidth) = (TextFit.GrowWidth, maxWidth));
    }
}
