namespace Tillhaven.Content;

/// <summary>Small things that are thrown, carried or picked up, centred on the origin unless they stand.</summary>
public static class ItemModels
{
    /// <summary>A coin on its edge, with a star on both faces.</summary>
    public static Mesh Coin => field ??= Group(
        Lathe(10, Palette.Coin, (0.32f, 0), (0.32f, 0.05f), (0.25f, 0.07f), (0.22f, 0.035f)).NoUnderside()
            .Paint(Color.Hex(0xF2A627), face => face.Center.Y < 0.04f).Turn(pitch: -90),
        Cutout(Color.Hex(0xFFE98A), Star(5, 0.18f, 0.085f)).At(z: -0.06f)).MirrorZ().ToMesh(skyward: 0.9f);

    public static Mesh Gem => field ??= Lathe(6, Palette.Gem, (0, 0), (0.32f, 0.46f), (0.19f, 0.62f))
        .Speckle(0.14f).Paint(Color.Hex(0xE7A8FF), face => face.Normal.Y > 0.99f).Turn(pitch: 25).Centered().ToMesh();

    /// <summary>A parcel in miniature.</summary>
    public static Mesh LandToken => field ??= Group(
        Box(0.56f, 0.36f, 0.56f, Palette.DrySoil).Taper(1.15f),
        Box(0.7f, 0.14f, 0.7f, Palette.LeafDark, bevel: 0.05f).FadeUp(Palette.Leaf).At(y: 0.2f),
        Spike(0.05f, 0.35f, Palette.LeafLight).At(y: 0.25f),
        Leaf(0.36f, 0.24f, Palette.LeafLight, joints: 2).TwoSided().Ring(2).Turn(yaw: 45).At(y: 0.45f))
        .Turn(yaw: 45).Turn(pitch: 18).ToMesh(skyward: 0.4f);

    /// <summary>A tied sack, standing on the origin.</summary>
    public static Mesh Sack => field ??= TiedSack().ToMesh();

    internal static Shape TiedSack() => Group(
        Lathe(6, Palette.Burlap, (0.24f, 0), (0.34f, 0.18f), (0.29f, 0.48f), (0.09f, 0.64f), (0.18f, 0.78f))
            .NoUnderside().Jitter(0.015f).Grounded(),
        Skin(Palette.Red, Circle(6, 0.16f, 0.6f), Circle(6, 0.12f, 0.68f)));

    internal static Shape OpenSack(Color contents) => Group(
        Lathe(7, Palette.Burlap, (0.24f, 0), (0.33f, 0.18f), (0.27f, 0.44f), (0.34f, 0.47f), (0.3f, 0.56f))
            .NoUnderside().Grounded(),
        Cone(0.25f, 0.14f, contents, 7).NoUnderside().Speckle(0.07f).At(y: 0.56f));
}
