namespace Tillhaven.Content;

/// <summary>Chained settings for any widget: <c>panel.AddIcon("coin").At(Anchor.Left, 24).Sized(80)</c>.</summary>
public static class Placement
{
    extension<T>(T widget)
        where T : Component
    {
        /// <summary>Puts this point of the widget on the same point of its parent, then moves it (y is up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.PinTo(anchor, anchor, new(x, y));

        /// <summary>Puts the widget's middle on this point of its parent, then moves it.</summary>
        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0) => widget.PinTo(anchor, Anchor.Center, new(x, y));

        public T Sized(float width, float height) => widget.With(_ => widget.Element.Size = new Vector2(width, height));

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Sized(width, widget.Element.Size.Y);

        public T Tall(float height) => widget.Sized(widget.Element.Size.X, height);

        /// <summary>Makes it cover its parent, less a margin.</summary>
        public T Filling(Insets margin = default)
        {
            widget.Element.SizeDelta = -margin.Total;
            var shift = new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2;
            return widget.Pin(Vector2.Zero, Vector2.One, Anchor.Center, shift);
        }

        /// <summary>
        /// Makes it as wide as its parent less a margin, at the height of this anchor. Works in columns.
        /// </summary>
        public T Across(Vector2 anchor, float y = 0, float margin = 0)
        {
            widget.Element.SizeDelta = new Vector2(-2 * margin, widget.Element.Size.Y);
            return widget.Pin(anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f }, new(0, y));
        }

        /// <summary>Takes it out of its parent's row, column or grid, so that it can be placed by hand.</summary>
        public T Floating() => widget.With(_ => widget.Element.IgnoresLayout = true);

        /// <summary>Makes it stop the pointer.</summary>
        public T Solid() => widget.With(_ => widget.Element.BlocksPointer = true);

        public T Hidden() => widget.With(_ => widget.Node.SetActive(false));

        public T PoppingIn() => widget.With(_ => widget.Node.Add(new PopIn()));

        public T Named(string name) => widget.With(_ => widget.Node.Name = name);

        /// <summary>Turns it anticlockwise.</summary>
        public T Rolled(float degrees) => widget.With(_ => widget.Node.LocalAngles = new Vector3(0, 0, degrees));

        /// <summary>Does anything else to it without breaking the chain.</summary>
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }

        private T PinTo(Vector2 anchor, Vector2 pivot, Vector2 position)
        {
            var size = widget.Element.Size;
            return widget.Pin(anchor, anchor, pivot, position).Sized(size.X, size.Y);
        }

        private T Pin(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            var element = widget.Element;
            (element.AnchorMin, element.AnchorMax, element.Pivot) = (min, max, pivot);
            element.AnchoredPosition = position;
            return widget;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.With(_ => graphic.Color = color);

    /// <summary>Gives it a copy of itself below: a lip, or a drop shadow.</summary>
    public static T Shadowed<T>(this T graphic, Color color, float drop)
        where T : Graphic => graphic.With(_ => (graphic.ShadowColor, graphic.ShadowOffset) = (color, new(0, -drop)));
}
