namespace Tillhaven.Content;

/// <summary>Widgets that show an amount.</summary>
public static class MeterWidgets
{
    private const float CounterHeight = 76;
    private const float CounterIconSize = 100;

    /// <summary>A count must be read whole, so it shrinks further than words do before it leaves its pill.</summary>
    internal const float CounterLeastScale = 0.3f;
    private const float TrackRim = 6;

    extension(Component parent)
    {
        /// <summary>
        /// A cream pill with an icon over its left end. Leave room on the right for a button, if it has one.
        /// </summary>
        public Counter AddCounter(string name, string icon, float roomOnRight = Space.Medium)
        {
            var plate = ThemeSprites.Plate(Theme.Panel, Theme.Edge, radius: 35, edge: 4, lip: 3);
            var pill = parent.AddImage(name, plate).Sized(280, CounterHeight);
            return pill.Node.Add(new Counter
            {
                Icon = pill.AddIcon(icon, CounterIconSize).CenteredOn(Anchor.Left, Space.Medium),
                Amount = pill.AddLabel($"{name}Amount", TextStyle.Body.At(46), "0")
                    .Filling(new Insets(CounterHeight, 0, roomOnRight, 3))
                    .With(label => label.LeastScale = CounterLeastScale),
            });
        }

        /// <summary>An icon and a number side by side, with no backing.</summary>
        public Counter AddPrice(string name, string icon, TextStyle? style = null)
        {
            style ??= TextStyle.Number;
            var row = parent.AddRow(name, Space.Tiny).Tall(style.LineHeight);
            return row.Node.Add(new Counter
            {
                Icon = row.AddIcon(icon, style.LineHeight),
                Amount = row.AddLabel($"{name}Amount", style, "0").Snug(),
            });
        }

        /// <summary>A price on a dark pill that grows with it, to lay over pictures or the scene.</summary>
        public Counter AddPriceTag(string name, string icon)
        {
            var price = parent.AddPrice(name, icon, TextStyle.Number.At(44)).Tall(CounterHeight);
            price.AsImage(ThemeSprites.Pill, Theme.Smoke);
            price.Node.Require<ListLayout>().Padded(new Insets(Space.Tiny, 0, Space.Medium, 0));
            return price;
        }

        public Meter AddBar(string name, Color color, Color? trackColor = null)
        {
            var track = parent.AddPill(name, trackColor ?? Theme.Ink).Sized(560, 52);
            var bar = track.AddImage($"{name}Fill", ThemeSprites.Tube, color).Filling(TrackRim);
            return track.Node.Add(new Meter { Bar = bar });
        }

        public Meter AddRing(string name, Color color, float size = 160)
        {
            var track = parent.AddImage(name, ThemeSprites.Disc, Theme.Ink).Sized(size);
            float rim = size / 26;
            var bar = track.AddImage($"{name}Fill", ThemeSprites.Ring, color).Filling(rim);
            bar.FillMode = FillMode.Clockwise;
            track.AddImage("Middle", ThemeSprites.Disc, Theme.Panel).Filling(size * 0.15f + 2 * rim);
            return track.Node.Add(new Meter { Bar = bar });
        }
    }
}
