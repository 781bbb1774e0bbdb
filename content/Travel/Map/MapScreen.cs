/*
 * Builds the map's widgets and camera and hands them to a MiniMapController, which Build returns.
 * The steps in Build follow what each one needs: the camera comes first because the window shows
 * its picture, and the controller comes after the panel, window and row of worlds because it takes
 * all three. The close button is wired last of the panel's parts, since it calls the controller.
 */
namespace Tillhaven.Content;

/// <summary>
/// The map's panel, its camera, and the button that opens it. The farm stays in sight above the panel.
/// </summary>
internal static class MapScreen
{
    private const float PanelHeight = 1120;
    private const float WorldsHeight = 196;
    private const float WorldButtonSize = 132;
    private const float Rim = 12;

    private static readonly Template<WorldSelectorPicto> WorldButton = new("WorldButton", () =>
    {
        var slot = Element.Create("WorldButton").Sized(WorldButtonSize);
        // The negative inset grows the outline past the slot by 14 on each side: 132 + 2 * 14 =
        // 160 across.
        var outline = slot.AddImage("Selected", ThemeSprites.Frame(44, 9), Theme.Neutral).Filling(-14);
        var button = slot.AsBareButton(new CustomButton(), MapArt.Tile);
        var picto = slot.Node.Add(new WorldSelectorPicto
        {
            Background = button.Face,
            SelectedOutline = outline,
            Picto = button.Face.AddImage("Picto", null).Sized(92).CenteredOn(Anchor.Center, y: 5),
            LockImage = button.Face.AddIcon("lock", 60).CenteredOn(Anchor.BottomRight, -Space.Small, Space.Small),
        });
        button.OnClick(picto.OnClick);
        return picto;
    });

    public static MiniMapController Build(HudLayers layers)
    {
        var node = new Node("Minimap");
        var camera = AddCamera(node.AddChild("Mount"));
        var panel = layers.Screens.AddImage("MapScreen", ThemeSprites.Panel).Tall(PanelHeight)
            .Across(Anchor.Bottom, HudLayers.BannerHeight + Space.Tiny, Space.Small).Hidden().PoppingIn();
        var window = AddWindow(panel, camera);
        // The row starts empty; the controller gets it together with WorldButton, the template for
        // what goes in it.
        var worlds = panel.AddElement("Worlds").Tall(WorldsHeight).Across(Anchor.Bottom, Space.Small)
            .AsRow(Space.Huge).Solid();
        panel.AddRibbon("Ribbon", "MapTitle").Wide(320).CenteredOn(Anchor.Top, y: Space.Medium);

        var map = node.Add(new MiniMapController
        {
            MiniMapCam = camera,
            Window = window,
            HUD = panel.Node,
            MiniMapWorldButtonsRoot = worlds.Node,
            WorldButtonTemplate = WorldButton,
            MiniMapPreset = CameraPresets.MiniMap,
            EndTravelingPreset = CameraPresets.EndTraveling,
        });
        panel.AddCloseButton("CloseMap").CenteredOn(Anchor.TopRight, -Space.Huge + Space.Small, -Space.Medium)
            .OnClick(map.OnClick_Close);

        var opener = layers.BottomLeft.AddRoundButton("Map", Sprite.Icon("map"), Theme.Panel, HudLayers.SideButtonSize);
        opener.OnClick(opener.Node.Add(new MapButton()).OnClick_OpenMap);
        return map;
    }

    /// <summary>
    /// Pitched by 90 degrees, the camera looks straight down on the flat chart, and without
    /// perspective a cell keeps its size wherever it lies in the picture.
    /// </summary>
    private static Camera AddCamera(Node mount) => mount.AddChild(new Node("MapCamera") { LocalAngles = new(90, 0, 0) })
        .Add(new Camera
        {
            IsOrthographic = true,
            Layers = Layers.MiniMap,
            PictureSize = Vector2.One,
            DrawsShadows = false,
        });

    private static Element AddWindow(Image panel, Camera camera)
    {
        var frame = panel.AddElement("Frame").Filling(new Insets(28, 32, 28, WorldsHeight + Space.Small));
        var window = frame.AddImage("Window", Sprite.Of(camera)).Filling(Rim).With(picture => picture.Stretches = true);
        // A MapPin anchors its widget wherever the camera sees the place, which can be outside 0
        // to 1 once the map is dragged. Clipping hides the widget there.
        window.Element.ClipsChildren = true;
        // Added after the picture and 2 thicker than the gap around it, so that the wood covers
        // the picture's edge.
        frame.AddImage("Rim", ThemeSprites.Frame(38, Rim + 2), Theme.Wood).Filling();
        return window.Element;
    }
}
