namespace Tillhaven.Content;

/// <summary>
/// The fairground stage on which the gallery's figures stand. Its scenery is flat to the camera, with the middle of
/// the screen at the origin.
/// </summary>
public static class GalleryBooth
{
    internal const string CameraName = "BoothCamera";
    internal const string RowName = "SkinRoot";
    internal const float SlotSpacing = 2;

    private const float Altitude = 500;
    private const float SceneryDepth = 24;
    private const float HalfWidth = 5;
    private const float HalfHeight = 8;
    private const float FloorLine = 0.55f;
    private const float RowHeight = -2.05f;
    private const float RowTilt = -9;
    private const float FoldWidth = 0.5f;
    private const float BoardWidth = 0.5f;
    private const int Boards = 21;

    /// <summary>
    /// How far the curtain runs on above what a phone shows, and the floor below, so that a window far taller than a
    /// phone still sees the booth from edge to edge.
    /// </summary>
    private const float Overrun = 60;

    private static readonly Color Velvet = Color.Hex(0x2C9FB4);
    private static readonly Color Light = Palette.Cream.WithAlpha(0.3f);
    private static readonly Color[] Pennants = [Palette.Red, Palette.Yellow, Palette.White, Palette.Pink, Palette.Leaf];

    internal static Template<SkinHolder> Slot { get; } = new("SkinHolder", BuildSlot);

    private static Mesh Scenery => field ??= Group(Curtain(), Floor(), NearFloor(), Bunting(3.1f), Bunting(5)).ToMesh();

    private static Mesh Beam => field ??= Group(
            Cutout(Light, (-2.1f, 0), (2.1f, 0), (0.1f, 8.6f), (-0.1f, 8.6f)).FadeUp(Light.WithAlpha(0.1f)),
            Disc(2.1f, Light, 30).Turn(-90).Warp(point => point.WithY(MathF.Min(point.Y * 0.3f, 0))))
        .At(y: -1.6f).ToMesh();

    private static Mesh Podium => field ??= Group(
        Lathe(20, Palette.Red, (0.74f, -0.22f), (0.74f, -0.05f)).Paint(Palette.White, IsStripe),
        Lathe(20, Palette.Coin, (0.79f, -0.06f), (0.79f, -0.02f), (0.75f, 0)),
        Disc(0.68f, Palette.Cream, 20).At(y: 0.004f),
        Disc(0.42f, Palette.Sand.Shade(0.88f), 14).At(y: 0.008f),
        Cylinder(0.78f, 0.04f, Palette.Coin, 20).At(y: -0.25f)).ToMesh();

    /// <summary>The booth, hidden. It hangs far above the farm, where no other camera and no shadow reaches.</summary>
    public static Node Build()
    {
        var booth = new Node("SkinBooth") { IsActiveSelf = false, LocalPosition = Vector3.UnitY * Altitude };
        booth.AddChild(CameraName).Add(new Camera
        {
            Order = 2,
            IsOrthographic = true,
            Far = SceneryDepth + 2,
            Layers = Layers.Showcase,
            Background = Velvet,
        });
        var stage = booth.AddChild("Stage", Vector3.UnitY * RowHeight);
        stage.LocalAngles = new Vector3(RowTilt, 0, 0);
        stage.AddChild(RowName);
        booth.Add(new BuiltWhenShown(BuildScenery));
        return booth;
    }

    private static Node BuildScenery()
    {
        var scenery = new Node("Scenery") { LocalPosition = Vector3.UnitZ * SceneryDepth };
        scenery.AddSurface("Backdrop", Scenery, Material.Unlit);
        scenery.AddSurface("Beam", Beam, Material.Translucent).Node.LocalPosition = -Vector3.UnitZ;
        scenery.SetLayerOfTree(Layers.Showcase);
        return scenery;
    }

    private static SkinHolder BuildSlot()
    {
        var slot = new Node("SkinHolder");
        slot.AddModel("Podium", Podium);
        var padlock = slot.AddWorldSprite("Locker", Sprite.Icon("lock").Outlined, 0.72f, faces: false).Node;
        padlock.LocalPosition = new Vector3(0, 1.05f, -1.4f);
        slot.SetLayerOfTree(Layers.Showcase);
        return slot.Add(new SkinHolder { Locker = padlock, LockedTint = Color.Hex(0x9296B8) });
    }

    private static bool IsStripe(Facet facet) =>
        (int)MathF.Round(MathF.Atan2(facet.Normal.X, facet.Normal.Z) / MathF.Tau * 20) % 2 == 0;

    // Above the part that darkens toward the floor, the folds hang on in their lightest shade.
    private static Shape Curtain() =>
        Folds(FloorLine, HalfHeight).Grounded(0.85f) + Folds(FloorLine + HalfHeight, Overrun)
        + Panel(2 * HalfWidth, 0.1f, Palette.Coin).At(0, FloorLine + 0.2f, -0.1f);

    private static Shape Folds(float bottom, float height) =>
        Panel(FoldWidth / 2, height, Velvet).At(FoldWidth / 4, bottom + height / 2)
        .Recolor((point, color) => color.Shade(point.X < FoldWidth / 4 ? 1.08f : 0.76f))
        .MirrorX().Row((int)(2 * HalfWidth / FoldWidth) + 1, x: FoldWidth);

    // The boards fan out toward the viewer, which gives the flat floor its depth.
    private static Shape Floor() => Boarded(0, HalfHeight, (point, color) => color.Shade(point.Y < -1 ? 1.2f : 0.82f));

    /// <summary>The boards run on toward the viewer in the shade of the floor's near end.</summary>
    private static Shape NearFloor() => Boarded(HalfHeight, Overrun, (_, color) => color.Shade(1.2f));

    private static Shape Boarded(float from, float length, Func<Vector3, Color, Color> shade) => Repeat(Boards, i =>
            Panel(BoardWidth, length, Palette.WoodLight.Shade(i % 2 == 0 ? 1 : 0.92f))
                .At(BoardWidth * (i - Boards / 2), -from - length / 2))
        .Recolor(shade).Warp(point => point.WithX(point.X * (1 - point.Y * 0.3f))).At(y: FloorLine);

    private static Shape Bunting(float height)
    {
        const int flags = 19;
        return Repeat(flags, i =>
        {
            float x = (i - flags / 2) * 0.5f;
            return Group(
                    Cutout(Pennants[i % Pennants.Length], (-0.2f, 0), (0, -0.42f), (0.2f, 0)),
                    Panel(0.52f, 0.035f, Palette.Cream).At(z: -0.05f))
                .At(x, height - 0.5f, -0.2f).Warp(point => point.WithY(point.Y + 0.075f * point.X * point.X));
        });
    }
}
