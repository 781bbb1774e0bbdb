namespace Tillhaven.Content;

/// <summary>
/// The game's name in the sky over a small farm. The privacy scene and the loading scene both stand on it, so that
/// the change from one to the other is not seen.
/// </summary>
public static class TitleBackdrop
{
    public static readonly Color Sky = Color.Hex(0x9EDCF8);

    private const float SkyShare = 0.5f;

    private static readonly Sprite Cloud = Sprite.Icon("Title/cloud");

    /// <returns>The canvas, for a scene to add to.</returns>
    public static Canvas Build(Node root)
    {
        root.AddChild("Services").Add(new LocalizationManager());
        TitleIsland.Build(root.AddChild("Island"));

        var canvas = Canvas.Create("Title");
        root.AddChild(canvas.Node);
        var sky = canvas.AddImage("Sky", Sprite.Icon("Title/sky")).Filling();
        (sky.Stretches, sky.Element.AnchorMin) = (true, new Vector2(0, 1 - SkyShare));

        AddCloud(sky, x: -390, y: 350, width: 380);
        AddCloud(sky, x: 420, y: 270, width: 300);
        AddCloud(sky, x: -470, y: -235, width: 260);
        AddCloud(sky, x: 400, y: -245, width: 340);
        var logo = sky.AddImage("Logo", Sprite.Icon("Title/logo")).Sized(1000, 516).At(Anchor.Center, 0, 70);
        logo.Node.Add(new FadeBehindConsentForm { Picture = logo });
        return canvas;
    }

    private static void AddCloud(Image sky, float x, float y, float width) =>
        sky.AddImage("Cloud", Cloud, Color.White.WithAlpha(0.9f)).Sized(width, width / 2).At(Anchor.Center, x, y);
}
