namespace Tillhaven.Content;

/// <summary>Pictures, and the surfaces that other widgets stand on.</summary>
public static class PanelWidgets
{
    private const float IconSize = 96;
    private const float BadgeSize = 48;
    private const float TailSize = 60;

    extension(Component parent)
    {
        /// <summary>Shows a sprite in an existing element, such as the root of a template.</summary>
        public Image AsImage(Sprite? sprite, Color? tint = null) =>
            parent.Node.Add(new Image { Sprite = sprite, Color = tint ?? Color.White });

        public Image AddImage(string name, Sprite? sprite, Color? tint = null) =>
            parent.AddElement(name).AsImage(sprite, tint);

        /// <summary>One of the shipped icons, by the name of its file.</summary>
        public Image AddIcon(string icon, float size = IconSize) =>
            parent.AddImage(icon, Sprite.Icon(icon)).Sized(size);

        public Image AddPanel(string name) => parent.AddImage(name, ThemeSprites.Panel).Solid();

        public Image AddCard(string name) => parent.AddImage(name, ThemeSprites.Card);

        public Image AddWell(string name) => parent.AddImage(name, ThemeSprites.Well);

        public Image AddPill(string name, Color color) => parent.AddImage(name, ThemeSprites.Pill, color);

        /// <summary>Darkens everything behind it, and stops the pointer.</summary>
        public Image AddDimmer() => parent.AddImage("Dimmer", null, Theme.Dim).Filling().Solid();

        /// <summary>The red dot on a corner that asks for attention.</summary>
        public Image AddBadge(string name)
        {
            var rim = parent.AddImage(name, ThemeSprites.Disc, Theme.Paper).Sized(BadgeSize).Floating();
            rim.AddImage("Dot", ThemeSprites.Disc, Theme.Close).Filling(BadgeSize / 8);
            return rim.CenteredOn(Anchor.TopRight, -Space.Small, -Space.Small);
        }

        /// <summary>A card with a point below it. Its pivot is at the bottom, so it grows from the speaker.</summary>
        public Image AddSpeechBubble(string name)
        {
            var bubble = parent.AddCard(name).Sized(420, 180).With(card => card.Element.Pivot = Anchor.Bottom);
            bubble.AddImage("Tail", ThemeSprites.BubbleTail).Sized(TailSize).Floating()
                .CenteredOn(Anchor.Bottom, y: -TailSize / 4);
            return bubble;
        }

        /// <summary>A sunburst that turns slowly behind a prize.</summary>
        public Image AddRays(float size, Color? tint = null)
        {
            var rays = parent.AddImage("Rays", ThemeSprites.Rays, tint ?? Theme.Coin).Sized(size).Floating();
            rays.Node.Add(new JapaneseSun());
            return rays;
        }

        /// <summary>Two sunbursts that turn against each other, for what should draw the eye.</summary>
        public Element AddShimmer(float size)
        {
            var shimmer = parent.AddElement("Shimmer").Sized(size).Floating();
            var back = shimmer.AddImage("Back", ThemeSprites.Rays, Theme.Coin).Filling();
            var front = shimmer.AddImage("Front", ThemeSprites.Rays, Theme.Paper).Filling(size / 10);
            shimmer.Node.Add(
                new MultipleSpriteRotation { RTs = [back.Node, front.Node], Speed = 14, SpeedFactor = -1.5f });
            return shimmer;
        }
    }

    /// <summary>
    /// A surface in the scene on which widgets have their usual sizes: so many units to one of the world.
    /// </summary>
    public static WorldCanvas AddWorldCanvas(this Node parent, string name, float density = 100, bool faces = true)
    {
        var node = parent.AddElement(name).Node;
        node.LocalScale = new Vector3(1 / density);
        return node.Add(new WorldCanvas { FacesCamera = faces });
    }

    /// <summary>A picture standing in the scene, so many world units across.</summary>
    public static Image AddWorldSprite(this Node parent, string name, Sprite? sprite, float size, bool faces = true) =>
        parent.AddWorldCanvas(name, density: 1, faces).Sized(size).AsImage(sprite);
}
