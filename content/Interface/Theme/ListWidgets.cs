namespace Tillhaven.Content;

/// <summary>
/// Rows, columns, grids and scrolling lists. Rows and columns are as long as their content until fixed.
/// </summary>
public static class ListWidgets
{
    extension(Component parent)
    {
        public ListLayout AddRow(string name, float spacing = Space.Small) =>
            parent.AddElement(name).AsRow(spacing).Fitted();

        public ListLayout AddColumn(string name, float spacing = Space.Medium) =>
            parent.AddElement(name).Across(Anchor.Center).AsColumn(spacing).Fitted();

        public GridLayout AddGrid(string name, int columns, float width, float height, float spacing = Space.Medium) =>
            parent.AddElement(name).Across(Anchor.Center).Node
                .Add(new GridLayout { Columns = columns, CellSize = new(width, height), Spacing = spacing })
                .Fitted();

        /// <summary>Extra room between two items of a row or a column.</summary>
        public Element AddGap(float size) => parent.AddElement("Gap").Sized(size);

        /// <summary>A list that fills its parent and scrolls. Add the items to its <c>Content</c>.</summary>
        /// <param name="centresShortContent">Whether items that leave room to spare stand in the middle.</param>
        public ScrollView AddScrollList(string name, float spacing = Space.Medium, bool centresShortContent = false)
        {
            var view = parent.AddElement(name).Filling();
            var content = view.AddElement("Content");
            content.Across(Anchor.Top).AsColumn(spacing).Fitted().Padded(new Insets(0, spacing));

            var list = view.Node.Add(new ScrollView { Content = content, CentresShortContent = centresShortContent });
            ScrollThumb.AddTo(list);
            return list;
        }

        /// <summary>Lays out the children of an existing widget side by side, within its size.</summary>
        public ListLayout AsRow(float spacing = Space.Small) =>
            parent.Node.Add(new ListLayout { IsRow = true, Spacing = spacing });

        /// <summary>Lays out the children of an existing widget from the top down, within its size.</summary>
        public ListLayout AsColumn(float spacing = Space.Medium) =>
            parent.Node.Add(new ListLayout { Spacing = spacing });
    }

    extension<T>(T layout)
        where T : Layout
    {
        public T Padded(Insets padding) => layout.With(_ => layout.Padding = padding);

        public T Gathered(Vector2 alignment) => layout.With(_ => layout.Alignment = alignment);

        /// <summary>Makes it as long as its content.</summary>
        public T Fitted() => layout.With(_ => layout.FitsContent = true);

        /// <summary>Makes it keep the size that it is given. Snug labels in a row then shrink to fit it.</summary>
        public T Fixed() => layout.With(_ => layout.FitsContent = false);
    }
}
