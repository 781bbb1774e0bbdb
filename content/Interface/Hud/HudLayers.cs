namespace Tillhaven.Content;

/// <summary>
/// The places of the head-up display, from the back to the front. A feature adds its widgets to the place that is
/// meant for it, and so never has to know what else is on the screen.
/// </summary>
public sealed class HudLayers
{
    /// <summary>The strip along the bottom that is left to the banner: 320 by 50, across the whole width.</summary>
    public const float BannerHeight = 170;

    /// <summary>Where a popup that leaves the scene in view rests its window, over the banner.</summary>
    public const float PopupFloor = BannerHeight + Space.Medium;

    public const float HeaderHeight = 136;

    /// <summary>The size of a round button along an edge.</summary>
    public const float SideButtonSize = 140;

    /// <summary>
    /// How far below the display's top edge the header ends, in the units of the display's canvas: further than its
    /// height on a tall phone, whose notch pushes it down.
    /// </summary>
    public static float HeaderDepth => HeaderHeight - (UIController.Current?.Header.Element.AnchoredPosition.Y ?? 0);

    public HudLayers(Canvas canvas)
    {
        Markers = Cover(canvas, "WorldMarkers");
        Signs = Cover(Markers, "SignRoot");
        BarnHuds = Cover(Markers, "BarnHUDRoot");
        Speech = Cover(Markers, "Speech");
        GameScreen = Cover(canvas, "GameScreen");
        Header = GameScreen.AddElement("Header").Tall(HeaderHeight).Across(Anchor.Top);
        Tools = Cover(GameScreen, "ToolBox");
        Buttons = Cover(GameScreen, "ButtonRoot");
        SettingsCorner = Header.AddElement("SettingsCorner").Sized(104).At(Anchor.Right, -Space.Medium, -Space.Tiny);
        LeftEdge = AddStack("LeftEdge").At(Anchor.TopLeft, Space.Medium, -HeaderHeight - Space.Huge);
        BottomLeft = AddStack("BottomLeft").At(Anchor.BottomLeft, Space.Medium, BannerHeight + Space.Medium);
        BottomRight = AddStack("BottomRight").At(Anchor.BottomRight, -Space.Medium, BannerHeight + Space.Medium);
        MiniGame = Cover(canvas, "MiniGameScreen");
        Screens = Cover(canvas, "Screens");
        Sprites = Cover(canvas, "SpritesRoot");
        PopUps = Cover(canvas, "PopUpRoot");
        Messages = Cover(canvas, "PopUpInfoRoot");
        Hints = Cover(canvas, "Hints");
        Curtains = Cover(canvas, "Curtains");
    }

    /// <summary>The parent of the three layers that follow things in the world.</summary>
    public Element Markers { get; }

    /// <summary>Signs over the world. A change of world empties it.</summary>
    public Element Signs { get; }

    public Element BarnHuds { get; }

    public Element Speech { get; }

    /// <summary>Shown during ordinary play only. It holds the header and the buttons.</summary>
    public Element GameScreen { get; }

    public Element Header { get; }

    /// <summary>Room for one button, at the right end of the header.</summary>
    public Element SettingsCorner { get; }

    /// <summary>The tool buttons and what goes with them. They take the middle, above the banner.</summary>
    public Element Tools { get; }

    /// <summary>The parent of the three stacks of buttons.</summary>
    public Element Buttons { get; }

    /// <summary>Grows down from the header: the shop, then offers and their timers.</summary>
    public ListLayout LeftEdge { get; }

    /// <summary>Grows up from the banner: the map.</summary>
    public ListLayout BottomLeft { get; }

    /// <summary>Grows up from the banner: the bike.</summary>
    public ListLayout BottomRight { get; }

    public Element MiniGame { get; }

    /// <summary>
    /// What replaces the game screen: the shop, the skins, the map; and the offers to skip a flight or a reveal, which
    /// the popups must cover.
    /// </summary>
    public Element Screens { get; }

    public Element Sprites { get; }

    /// <summary>Every child here carries a <see cref="PopUp"/>.</summary>
    public Element PopUps { get; }

    public Element Messages { get; }

    /// <summary>The tutorial's hands.</summary>
    public Element Hints { get; }

    /// <summary>What lies over everything: fades, the ripple, the loading cover.</summary>
    public Element Curtains { get; }

    private static Element Cover(Component parent, string name) => parent.AddElement(name).Filling();

    private ListLayout AddStack(string name) =>
        Buttons.AddElement(name).Wide(SideButtonSize).AsColumn(Space.Medium).Fitted();
}
