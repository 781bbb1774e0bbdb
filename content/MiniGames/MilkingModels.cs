namespace Tillhaven.Content;

/// <summary>The cow as it is seen from the milking stool, and the things around it.</summary>
public static class MilkingModels
{
    public const float BeddingRadius = 2.3f;

    /// <summary>The level in a bucket that its milk rises from.</summary>
    public const float BucketFloor = 0.23f;

    private const float TeatLength = 0.4f;
    private const float TipStretch = 0.22f;
    private const float HeadScale = 1.55f;

    private static readonly Color Coat = Palette.White.Shade(0.96f);
    private static readonly Color Pink = Color.Hex(0xFBA9B2);
    private static readonly Color Tin = Color.Hex(0xB9CBD8);
    private static readonly Pillow Barrel = new(1.75f, 1.45f, 2.95f, Coat) { Center = new(0, 2.2f, 0) };

    public static Anatomy Cow => field ??= new Anatomy
    {
        Trunk = Group(
            Barrel.ToShape(20, 14).Speckle(0.012f),
            Patches(70, 22, 24), Patches(128, -6, 19), Patches(98, -30, 10), Patches(165, 40, 22)),
        Neck = new Vector3(0, 2.6f, 1.3f),
        Head = Livestock.Cow.Head.Scale(HeadScale).At(z: 0.3f),
        Eyes = Livestock.Cow.Eyes.Scale(HeadScale).At(z: 0.3f),
        Rump = new Vector3(0, 2.55f, -1.4f),
        Tail = Livestock.Cow.Tail.Scale(1.7f, 2.2f, 1.5f),
        Hip = new Vector3(0.47f, 1.7f, 1.04f),
        Leg = Leg(),
    };

    /// <summary>Hangs from its origin, with a lobe over each teat.</summary>
    public static Mesh Bag => field ??= Group(
        new Pillow(0.96f, 0.72f, 1, Pink) { Center = new(0, -0.03f, 0) }.ToShape(16, 10),
        Sphere(0.25f, Pink, 12, 8).At(0.2f, -0.23f, 0.22f).MirrorX().MirrorZ())
        .FadeUp(Color.Hex(0xFFDDD6))
        .ToMesh(skyward: 0.5f);

    /// <summary>Hangs along -z. The alpha is each ring's share of a stretch: the tip's most, the root's none.</summary>
    public static Mesh Teat => field ??=
        Lathe(10, Pink, (0, -TeatLength), (0.04f, -0.38f), (0.06f, -0.33f), (0.085f, -0.1f), (0.13f, 0), (0.13f, 0.1f))
            .Recolor((point, color) => color.WithAlpha(TipStretch * Scalars.Clamp01(-point.Y / TeatLength)))
            .Turn(pitch: 90)
            .ToMesh();

    public static Mesh Bucket => field ??= Group(
        Skin(Tin, Circle(14, 0.22f), Circle(14, 0.315f, 0.42f)).Grounded(0.85f).Speckle(0.025f),
        Skin(Tin.Shade(0.72f), Circle(14, 0.19f, BucketFloor), Circle(14, 0.29f, 0.42f)).InsideOut(),
        Disc(0.2f, Tin.Shade(0.6f), 14).At(y: BucketFloor + 0.02f),
        Skin(Palette.Blue, Circle(14, 0.258f, 0.14f), Circle(14, 0.285f, 0.26f)),
        Torus(0.305f, 0.024f, Tin.Shade(1.12f), 14).At(y: 0.42f),
        Torus(0.225f, 0.02f, Tin, 14).At(y: 0.02f),
        Torus(0.335f, 0.012f, Palette.Iron, 14).Without(facet => facet.Center.Z < 0).Turn(pitch: 28).At(y: 0.37f))
        .ToMesh(skyward: 0.2f);

    /// <summary>Fills the bucket at a scale of 0.35.</summary>
    public static Mesh Milk => field ??=
        Lathe(14, Palette.White, (0.8f, 0.4f), (0.8f, 0.5f), (0.5f, 0.56f), (0, 0.58f)).ToMesh(skyward: 1);

    public static Mesh Bedding => field ??= CloseUps.StrawBed(BeddingRadius, 560);

    /// <summary>What stands about, before and behind the cow, where it never hides the udder.</summary>
    public static Mesh Dairy => field ??=
        Group(Churn().At(0.3f, 0, -1.9f), Churn().Scale(0.8f).At(-0.3f, 0, -1.8f), Stool().At(0, 0, 1.8f)).ToMesh();

    // The two flanks differ, or the cow would look printed.
    private static Shape Patches(float yaw, float rise, float spread) =>
        Barrel.Marking(Livestock.Hide, yaw, rise, spread) + Barrel.Marking(Livestock.Hide, yaw - 195, rise, spread);

    private static Shape Leg() => Group(
        Lathe(10, Coat, (0.18f, 0.2f), (0.17f, 0.5f), (0.21f, 0.75f), (0.2f, 0.95f), (0.31f, 1.5f), (0.2f, 2)),
        Lathe(8, Livestock.Hide, (0.16f, 0), (0.14f, 0.24f)).Scale(0.85f, 1, 1.45f).At(0.085f, 0, 0.03f).MirrorX());

    private static Shape Churn() => Group(
        Lathe(10, Tin, (0.24f, 0), (0.24f, 0.5f), (0.14f, 0.68f), (0.14f, 0.76f), (0.18f, 0.8f), (0.05f, 0.86f)),
        Cylinder(0.248f, 0.1f, Palette.Red, 10).At(y: 0.32f),
        Torus(0.07f, 0.016f, Palette.Iron, 6).Turn(pitch: 90).At(0.22f, 0.62f).MirrorX()).Grounded();

    private static Shape Stool() => Cylinder(0.28f, 0.08f, Palette.WoodLight, 10).At(y: 0.4f)
        + Rod(new Vector3(0, 0, 0.26f), new Vector3(0, 0.42f, 0.15f), 0.04f, Palette.Wood, 5).Ring(3);
}
