/*
 * Models the seaplane, its propeller, its pilot and a cloud from simple shapes. Body joins the
 * private parts, each of which is already placed in the plane's own space, while Propeller and
 * Pilot are made about their own origins and get placed at Nose and Seat by TravelTemplates. Each
 * mesh is built on first use and then kept, so all users share it. Long round parts are lathed
 * upright along y and then pitched by 90 degrees, which turns their upper end to the front.
 */
namespace Tillhaven.Content;

/// <summary>A stubby float plane with an open cockpit. It faces +z, with the waterline at its origin.</summary>
public static class SeaplaneModel
{
    private const int Sides = 8;
    private const float BodyHeight = 1.75f;
    private const float WingHeight = 1.45f;

    /// <summary>
    /// Just ahead of the iron disc that ends the fuselage at z = 2.29.
    /// </summary>
    public static Vector3 Nose { get; } = new(0, BodyHeight, 2.3f);

    public static Vector3 Seat { get; } = new(0, BodyHeight + 0.6f, -0.25f);

    /// <summary>The tip of the right wing.</summary>
    public static Vector3 WingTip { get; } = new(3.5f, WingHeight + 0.3f, 0.3f);

    /// <summary>Where the right float cuts the water.</summary>
    public static Vector3 Float { get; } = new(1.15f, 0.1f, 0.4f);

    /// <summary>
    /// Wing and Pontoon model the right side only, and mirroring adds the left. Tail mirrors its
    /// own tailplane, because its fin stands on the centre line.
    /// </summary>
    public static Mesh Body => field ??= Group(Fuselage(), Cockpit(), Tail(), (Wing() + Pontoon()).MirrorX())
        .ToMesh(skyward: 0.3f);

    /// <summary>
    /// The blades are ringed about y and then pitched, so the shaft ends up along z, the axis that
    /// the Rotator in TravelTemplates turns it about. Each blade runs from 0.15 to 0.95, where its
    /// white tip takes over up to 1.15.
    /// </summary>
    public static Mesh Propeller => field ??= Group(
            Lathe(6, Palette.Coin, (0.3f, 0), (0.24f, 0.25f), (0, 0.48f)),
            Group(
                Box(0.3f, 0.07f, 0.8f, Palette.WoodLight).At(0, 0.1f, 0.55f),
                Box(0.3f, 0.07f, 0.2f, Palette.White).At(0, 0.1f, 1.05f)).Ring(3))
        .Turn(pitch: 90).ToMesh(skyward: 0.5f);

    /// <summary>The farmer from the shoulders up, in a flying cap and goggles.</summary>
    public static Mesh Pilot => field ??= Group(
        Dome(0.42f, Palette.Blue).Scale(1, 0.8f, 0.8f),
        Torus(0.24f, 0.11f, Palette.White, 8).At(y: 0.32f),
        Box(0.22f, 0.06f, 0.9f, Palette.White).Turn(pitch: 12, yaw: 14).At(-0.2f, 0.45f, -0.65f),
        Sphere(0.4f, Color.Hex(0xF7C79C)).At(y: 0.7f),
        Dome(0.44f, Palette.WoodDark).Turn(pitch: -25).At(y: 0.76f),
        (Cylinder(0.16f, 0.1f, Palette.Coin) + Disc(0.11f, Palette.Glass).At(y: 0.11f))
            .Turn(pitch: 80).At(0.16f, 0.8f, 0.33f).MirrorX()).ToMesh(skyward: 0.4f);

    public static Mesh Cloud => field ??= Group(
            Blob(1.5f, Palette.White, fine: true),
            Blob(1.1f, Palette.White, fine: true).At(1.6f, -0.3f, 0.3f),
            Blob(1, Palette.White, fine: true).At(-1.6f, -0.35f, -0.2f),
            Blob(0.9f, Palette.White, fine: true).At(0.4f, -0.4f, -1.2f))
        .Scale(1, 0.7f, 1).Jitter(0.08f).ToMesh(skyward: 0.6f);

    /// <summary>
    /// Each pair is a radius and a place along the body. The white band near the tail is about 0.02
    /// wider than the red beneath it, or it would be hidden: at -1.9 the red measures some 0.40 and
    /// the band 0.42.
    /// </summary>
    private static Shape Fuselage() => Group(
            Lathe(Sides, Palette.Red, (0.14f, -2.9f), (0.55f, -1.3f), (0.78f, -0.1f), (0.8f, 1.2f)),
            Lathe(Sides, Palette.White, (0.42f, -1.9f), (0.52f, -1.5f)),
            Lathe(Sides, Palette.White, (0.84f, 1.2f), (0.84f, 1.45f)),
            Lathe(Sides, Palette.Coin, (0.82f, 1.45f), (0.78f, 2), (0.58f, 2.28f)),
            Disc(0.48f, Palette.Iron, Sides).At(y: 2.29f))
        .Turn(pitch: 90).At(y: BodyHeight);

    private static Shape Cockpit() => Group(
        Torus(0.5f, 0.12f, Palette.WoodDark, Sides).At(y: 0.14f),
        Disc(0.5f, Palette.Ink, Sides).At(y: 0.15f),
        Box(0.8f, 0.42f, 0.06f, Palette.Glass).Taper(0.7f, 1).Turn(pitch: -28).At(0, 0.32f, 0.72f)).At(Seat);

    /// <summary>
    /// The roll lifts the outer end by about 3.5 * sin(5°) = 0.3, which is the rise that WingTip
    /// allows for; change them together. The smaller disc lies 0.02 above the larger one, so that
    /// it shows.
    /// </summary>
    private static Shape Wing() => Group(
            Aerofoil(Palette.Cream, (0.5f, -0.55f), (2.8f, -0.4f), (2.8f, 1.05f), (0.5f, 1.15f)),
            Aerofoil(Palette.Red, (2.8f, -0.4f), (3.35f, -0.2f), (3.6f, 0.35f), (3.35f, 0.9f), (2.8f, 1.05f)),
            Disc(0.46f, Palette.Blue, 10).At(1.95f, 0.11f, 0.32f),
            Disc(0.24f, Palette.Coin, 10).At(1.95f, 0.13f, 0.32f))
        .Turn(roll: 5).At(y: WingHeight);

    /// <summary>
    /// The yaw turns the fin's outline so that its x runs backwards, from z = -1.8 to -3.1.
    /// </summary>
    private static Shape Tail() => Group(
        Aerofoil(Palette.Cream, (0, -2.85f), (1.2f, -2.95f), (1.4f, -2.6f), (1.15f, -2.25f), (0, -1.9f))
            .Scale(1, 0.6f, 1).MirrorX(),
        Extrude(0.14f, Palette.Coin, (1.8f, 0.2f), (2.45f, 1.25f), (2.85f, 1.35f), (3.1f, 1), (2.9f, 0))
            .Turn(yaw: 90)).At(y: BodyHeight + 0.05f);

    /// <summary>
    /// The nose is painted before the pitch, while the float's length still lies along y. The
    /// struts rise to x = 0.5, where the wing begins.
    /// </summary>
    private static Shape Pontoon() => Group(
        Lathe(6, Palette.White, (0.08f, -1.9f), (0.38f, -0.6f), (0.42f, 1.2f), (0.3f, 1.8f), (0, 2.2f))
            .Paint(Palette.Red, face => face.Center.Y > 1.8f).Turn(pitch: 90).At(Float.X, 0.18f, 0.2f),
        Rod(new Vector3(Float.X, 0.4f, 0), new Vector3(0.5f, WingHeight, 0), 0.09f, Palette.Iron)
            .Row(2, z: 1.3f).At(z: 0.5f));

    /// <summary>A level slab, from its outline in x and z.</summary>
    private static Shape Aerofoil(Color color, params (float X, float Y)[] outline) =>
        Extrude(0.2f, color, outline).Turn(pitch: 90);
}
